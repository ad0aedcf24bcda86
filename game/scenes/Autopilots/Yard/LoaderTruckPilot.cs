namespace Roadside.Game;

/// Drives the loader truck into the middle of the four-sensor bay and waits there, brake on, for
/// the bay's bar to fill.
public sealed class LoaderTruckPilot : YardJobPilot
{
    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        var bay = Part(job, "Four-Sensor Bay");
        if (bay == null) return;
        Route(player, job.Driving!, [bay.Transform.Position - bay.Transform.Forward * 3f, bay.Transform.Position], 0.3f, 0.4f);
    }
}
