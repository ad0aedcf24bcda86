namespace Roadside.Game;

/// Does one yard job the way a player at its controls would: each frame it looks at the scene and
/// sets this frame's keys and axes, or starts a gesture of the finger on the job's widgets. The
/// yard's tour hands it the controls once the player is in the job's machine, and takes them back
/// when the job is ticked.
public abstract class YardJobPilot
{
    public abstract void Think(ScriptedInput player, Finger finger, YardJob job);

    /// An object of the job's area by name (the area's own objects, not the machine's parts).
    protected static SceneObject? Part(YardJob job, string name) => job.Object.Transform.Find(name)?.Object;

    /// Holds the key this frame, or lets go of it.
    protected static void Hold(ScriptedInput player, Key key, bool held)
    {
        if (held) player.Hold(key);
        else player.Release(key);
    }

    /// Drives along the points in turn, slowing down towards the last, where it stops within the
    /// radius; true once there.
    protected bool Route(ScriptedInput player, VehicleController vehicle, Vector3[] points, float radius, float cruise)
    {
        if (waypoint >= points.Length)
        {
            Drive.Stop(player);
            return true;
        }
        bool last = waypoint == points.Length - 1;
        if (last)
        {
            float left = Vector3.Distance(vehicle.Transform.Position with { Y = 0f }, points[waypoint] with { Y = 0f });
            cruise = MathF.Min(cruise, (0.4f + left * 0.35f) / MathF.Max(vehicle.TopSpeed, 0.1f));
        }
        Drive.Go(player);
        if (!Drive.Toward(player, vehicle, points[waypoint], last ? radius : 2f, cruise)) return false;
        waypoint++;
        return waypoint >= points.Length;
    }

    /// Starts the next route from its first point.
    protected void NewRoute() => waypoint = 0;

    int waypoint;
}
