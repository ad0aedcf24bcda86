namespace Roadside.Game;

/// Flies the light helicopter with its six keys: climbs (8) to a cruising height, turns (Num4,
/// Num6) its nose to the landing pad's column of light and travels (Num8) into it; once the pad has
/// taken it over, it lets go.
public sealed class LightHelicopterPilot : YardJobPilot
{
    const float CruiseHeight = 6f;
    const float HeadingTolerance = 1.5f;
    static readonly Key[] Keys = [Key.Alpha8, Key.Alpha2, Key.Keypad8, Key.Keypad2, Key.Keypad4, Key.Keypad6];

    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        var heli = job.machine.Transform;
        var zone = Part(job, "Landing Pad/" + Prefabs.LandingZone);
        if (zone == null || !job.machine.CompareTag("MainPlayer"))
        {
            foreach (var key in Keys) player.Release(key);
            return;
        }
        Hold(player, Key.Alpha8, heli.Position.Y < CruiseHeight);
        var to = zone.Transform.Position - heli.Position;
        float bearing = Angles.Delta(heli.EulerAngles.Y, MathF.Atan2(to.X, to.Z) * Angles.Rad2Deg);
        Hold(player, Key.Keypad6, bearing > HeadingTolerance);
        Hold(player, Key.Keypad4, bearing < -HeadingTolerance);
        Hold(player, Key.Keypad8, heli.Position.Y >= CruiseHeight - 1f && MathF.Abs(bearing) <= HeadingTolerance * 2f);
    }
}
