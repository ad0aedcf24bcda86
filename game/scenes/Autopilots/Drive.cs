namespace Roadside.Game;

/// Drives a vehicle to a point as a player at the wheel would: steering from where the point lies
/// ahead, and on the pedals a speed that suits the turn (slow for a sharp one, the wheel locks
/// further at low speed). Every driving level's autopilot uses it.
public static class Drive
{
    /// Sets this frame's pedals and steering; true once the vehicle is within the radius (it then
    /// brakes). <paramref name="cruise"/> is the share of the top speed on a straight.
    public static bool Toward(ScriptedInput player, VehicleController vehicle, Vector3 target, float radius, float cruise = 1f)
    {
        var body = vehicle.Transform;
        var toTarget = target - body.Position;
        toTarget.Y = 0f;
        float distance = toTarget.Length();
        if (distance <= radius)
        {
            Stop(player);
            return true;
        }
        float bearing = Angles.Delta(body.EulerAngles.Y, Angles.ToEuler(Angles.LookRotation(toTarget)).Y);
        player.SetAxis(VehicleController.SteeringAxis, Math.Clamp(bearing / 20f, -1f, 1f));
        float turn = MathF.Abs(bearing);
        float share = MathF.Min(cruise, turn > 50f ? 0.3f : turn > 20f ? 0.55f : 1f);
        SetSpeed(player, vehicle, vehicle.TopSpeed * share);
        return false;
    }

    /// Backs straight up, slowly, until the vehicle is within the radius of the point or level
    /// with it; true then (it brakes).
    public static bool Back(ScriptedInput player, VehicleController vehicle, Vector3 target, float radius)
    {
        var toTarget = target - vehicle.Transform.Position;
        toTarget.Y = 0f;
        if (toTarget.Length() <= radius || Vector3.Dot(toTarget, vehicle.Transform.Forward) >= 0f)
        {
            Stop(player);
            return true;
        }
        player.Release(VehicleController.HandBrakeKey);
        player.SetAxis(VehicleController.SteeringAxis, 0f);
        player.SetAxis(VehicleController.ThrottleAxis, vehicle.Speed < -1.5f ? 0f : -0.7f);
        return false;
    }

    /// Throttle up to the wanted speed, coast a little over it, brake well over it.
    static void SetSpeed(ScriptedInput player, VehicleController vehicle, float wanted)
    {
        float speed = vehicle.Speed;
        float pedal = speed < wanted ? 1f : speed > wanted + 1.5f ? -1f : speed > wanted + 0.6f ? -0.5f : 0f;
        player.SetAxis(VehicleController.ThrottleAxis, pedal);
    }

    /// Feet off the pedal, hands off the wheel; the vehicle coasts to a stop.
    public static void Release(ScriptedInput player)
    {
        player.SetAxis(VehicleController.ThrottleAxis, 0f);
        player.SetAxis(VehicleController.SteeringAxis, 0f);
    }

    /// Brakes to a stop with the wheel straight.
    public static void Stop(ScriptedInput player)
    {
        player.SetAxis(VehicleController.SteeringAxis, 0f);
        player.SetAxis(VehicleController.ThrottleAxis, 0f);
        player.Hold(VehicleController.HandBrakeKey);
    }

    /// Lets the hand brake go again.
    public static void Go(ScriptedInput player) => player.Release(VehicleController.HandBrakeKey);
}
