namespace Roadside.Game;

/// Drives the forklift's forks under the cement pallet, which they take, and lifts it a little.
public sealed class ForkliftPilot : YardJobPilot
{
    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        var truck = job.Driving!;
        var cement = Part(job, "Cement Load");
        if (cement == null) return;
        // In line with the pallet first, then straight at it until the forks have it.
        var approach = cement.Transform.Position - new Vector3(0f, 0f, 4.5f);
        bool lined = truck.Transform.Position.Z > approach.Z - 0.5f;
        Drive.Go(player);
        Drive.Toward(player, truck, lined ? cement.Transform.Position : approach, lined ? 1.7f : 1f, 0.4f);
    }
}
