namespace Roadside.Game;

/// Drives the wall truck along its lane into the loading bay, its rack beside the stacked walls,
/// and stands there while they fly on.
public sealed class WallTruckPilot : YardJobPilot
{
    /// How far the truck's origin stands ahead of its rack's middle.
    const float RackBehind = 1.35f;

    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        var bay = Part(job, "Side Wall Bay");
        if (bay == null) return;
        var stop = bay.Transform.Position + bay.Transform.Forward * RackBehind;
        Route(player, job.Driving!, [stop - bay.Transform.Forward * 8f, stop], 0.4f, 0.5f);
    }
}
