namespace Roadside.Game;

/// Drives the service car onto the middle of the lift's platform and waits while it rises.
public sealed class ServiceCarPilot : YardJobPilot
{
    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        var lift = Part(job, "Service Bay");
        if (lift == null) return;
        Route(player, job.Driving!, [lift.Transform.Position - new Vector3(0f, 0f, 7f), lift.Transform.Position], 0.3f, 0.35f);
    }
}
