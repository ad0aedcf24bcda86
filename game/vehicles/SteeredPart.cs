namespace Roadside.Game;

/// A part that turns with the steering: a wheel's pivot or a roller's front frame (one degree per
/// degree of the steered wheels), or the steering wheel in the cab (several turns of the hands for
/// full lock). It turns about its own axis from the pose the scene gave it.
public sealed class SteeredPart : Component
{
    public VehicleController vehicle = null!;
    /// Degrees the part turns per degree of the steered wheels.
    public float ratio = 1f;
    /// The part's own axis it turns about.
    public Vector3 axis = Vector3.UnitY;

    Quaternion rest;

    protected override void onBegin() => rest = Transform.LocalRotation;

    protected override void onFrame() =>
        Transform.LocalRotation = rest * Quaternion.CreateFromAxisAngle(axis, vehicle.SteerAngle * ratio * Angles.Deg2Rad);
}
