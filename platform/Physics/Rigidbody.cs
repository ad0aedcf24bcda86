using System.Numerics;

namespace Roadside.Platform;

/// Puts an object under physics: dynamic (moved by forces and gravity) or kinematic (moved by code,
/// still raising trigger and contact events).
public sealed class Rigidbody : Component
{
    float mass = 1f;

    /// Kilograms. Zero or less is clamped to a small positive mass, since the solver needs one.
    public float Mass
    {
        get => mass;
        set => mass = value > 0f && float.IsFinite(value) ? value : MinimumMass;
    }

    public const float MinimumMass = 0.001f;

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public RigidbodyConstraints Constraints { get; set; }

    /// Linear damping per second.
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public Vector3 Velocity { get; set; }

    public Vector3 AngularVelocity { get; set; }

    /// Centre of mass in the body's own frame.
    public Vector3 CenterOfMass { get; set; }

    /// A continuous force in world space, acting over the coming physics step.
    public void AddForce(Vector3 force) => PendingForce += force;

    /// A continuous force in the body's own frame, acting over the coming physics step.
    public void AddRelativeForce(Vector3 force) => PendingForce += Transform.TransformDirection(force);

    public void AddTorque(Vector3 torque) => PendingTorque += torque;

    public void AddRelativeTorque(Vector3 torque) => PendingTorque += Transform.TransformDirection(torque);

    internal Vector3 PendingForce { get; set; }

    internal Vector3 PendingTorque { get; set; }
}
