namespace Roadside.Platform;

/// Drives the player's cars and trucks from the virtual input: axis "Vertical" is throttle (negative
/// brakes, then reverses), axis "Horizontal" steers, key Space is the hand brake. With player
/// control switched off the vehicle brakes to a stop and ignores the driver.
public sealed class VehicleController : Component
{
    /// The on-screen steering mode for every vehicle: 0 arrow buttons, 1 tilt, 2 steering wheel.
    public static int SteeringMode { get; set; }

    /// Whether the vehicle listens to the driver.
    public bool PlayerControl { get; set; } = true;

    /// Top speed forward, metres per second.
    public float TopSpeed { get; set; } = 8f;

    /// Top speed in reverse, metres per second.
    public float ReverseSpeed { get; set; } = 3f;

    /// Forward gears; the speed band of each is an equal share of the top speed.
    public int Gears { get; set; } = 3;

    /// Engine force at full throttle, newtons.
    public float EngineForce { get; set; } = 8000f;

    /// Steering lock at low speed, degrees.
    public float MaxSteerAngle { get; set; } = 30f;

    /// Distance between the axles, metres: with the steering angle it sets the turning circle.
    public float Wheelbase { get; set; } = 2.5f;

    /// Speed along the vehicle's own forward axis, metres per second (negative in reverse).
    public float Speed { get; internal set; }

    /// The gear in use, 1-based; 0 in reverse.
    public int CurrentGear { get; internal set; } = 1;

    /// Pitch for the engine sound: 1 at idle, rising with speed within each gear.
    public float EnginePitch { get; internal set; } = 1f;

    /// Throttle in use after the player-control switch, -1 to 1.
    public float Throttle { get; internal set; }

    /// Steering in use after the player-control switch, -1 (left) to 1 (right).
    public float Steering { get; internal set; }
}
