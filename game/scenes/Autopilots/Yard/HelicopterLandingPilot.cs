namespace Roadside.Game;

/// Flies the helicopter with its eight flight keys into the landing pad's column of light, low in
/// it, as the roof mission's pilot does; once the pad has taken it over, it lets go.
public sealed class HelicopterLandingPilot : YardJobPilot
{
    const float HeightInZone = 4f;

    HelicopterFlyer? flyer;

    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        flyer ??= new HelicopterFlyer(player);
        var zone = Part(job, "Landing Pad/" + Prefabs.LandingZone);
        if (zone == null || !job.machine.CompareTag("MainPlayer"))
        {
            flyer.LetGo();
            return;
        }
        flyer.Fly(job.machine.Transform, zone.Transform.Position + new Vector3(0f, HeightInZone, 0f));
    }
}
