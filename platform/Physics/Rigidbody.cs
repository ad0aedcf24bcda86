using System.Numerics;

namespace Roadside.Platform;

/// Puts an object under physics: dynamic (moved by forces and gravity) or kinematic (moved by code,
/// still raising trigger and contact events and pushing dynamic bodies out of its way). Colliders
/// on the object and on its children (down to the next rigid body) make up its shape. Removing the
/// component, disabling it or deactivating the object takes the body out of the world.
public sealed class Rigidbody : Component, IAttachable
{
    float mass = 1f;
    bool useGravity = true;
    bool isKinematic;
    RigidbodyConstraints constraints;
    float drag;
    float angularDrag = 0.05f;
    Vector3 velocity;
    Vector3 angularVelocity;
    Vector3 centerOfMass;
    bool continuousCollision;
    PhysicsWorld? world;

    /// The body in the world while the component takes part.
    internal PhysicsBody? Body;

    /// Kilograms. Zero or less is clamped to a small positive mass, since the solver needs one.
    public float Mass
    {
        get => mass;
        set
        {
            mass = value > 0f && float.IsFinite(value) ? value : MinimumMass;
            Body?.MassChanged();
        }
    }

    public const float MinimumMass = 0.001f;

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; Body?.ApplySettings(); }
    }

    /// A kinematic body is moved by code only: forces, gravity and the freeze flags leave it alone.
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            Body?.ApplySettings();
        }
    }

    /// World axes along and about which the physics does not move the body.
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set { constraints = value; Body?.ApplySettings(); }
    }

    /// Linear damping per second.
    public float Drag
    {
        get => drag;
        set { drag = Math.Max(0f, value); Body?.ApplySettings(); }
    }

    /// Angular damping per second.
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = Math.Max(0f, value); Body?.ApplySettings(); }
    }

    /// Metres per second in world space.
    [NotCopied]
    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity : velocity;
        set
        {
            if (Body != null) Body.Velocity = value;
            else velocity = value;
        }
    }

    /// Radians per second about world axes.
    [NotCopied]
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity : angularVelocity;
        set
        {
            if (Body != null) Body.AngularVelocity = value;
            else angularVelocity = value;
        }
    }

    /// Centre of mass in the object's own frame, metres (the object's scale does not apply).
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set { centerOfMass = value; Body?.LayoutChanged(); }
    }

    /// Sweeps the body between steps so that it cannot tunnel through thin walls at speed.
    internal bool ContinuousCollision
    {
        get => continuousCollision;
        set { continuousCollision = value; Body?.ApplySettings(); }
    }

    /// The velocities set while the body was out of the world, to start with when it enters; a body
    /// that comes back later starts at rest.
    internal (Vector3 Linear, Vector3 Angular) TakeStartVelocity()
    {
        var start = (velocity, angularVelocity);
        velocity = angularVelocity = Vector3.Zero;
        return start;
    }

    internal bool TakesPart => IsActiveAndEnabled;

    /// A continuous force in world space, acting over the coming physics step.
    public void AddForce(Vector3 force) => PendingForce += force;

    /// A continuous force in the body's own frame, acting over the coming physics step.
    public void AddRelativeForce(Vector3 force) => PendingForce += Transform.TransformDirection(force);

    /// A continuous force in world space applied at a world point, so that it also turns the body.
    public void AddForceAtPosition(Vector3 force, Vector3 position)
    {
        PendingForce += force;
        PendingTorque += Vector3.Cross(position - WorldCenterOfMass, force);
    }

    /// A continuous torque about world axes, newton metres, acting over the coming physics step.
    public void AddTorque(Vector3 torque) => PendingTorque += torque;

    /// A continuous torque about the body's own axes, acting over the coming physics step.
    public void AddRelativeTorque(Vector3 torque) => PendingTorque += Transform.TransformDirection(torque);

    /// The centre of mass in world space.
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(centerOfMass, Transform.Rotation);

    /// The velocity of the body at a world point, including its turning.
    public Vector3 GetPointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    /// Whether the body's solid colliders, were its object standing at this pose, would overlap a
    /// solid collider of anything else. A body not in the world overlaps nothing.
    public bool WouldOverlapAt(Vector3 position, Quaternion rotation) =>
        Body != null && world != null && world.WouldOverlap(Body, position, rotation);

    internal Vector3 PendingForce { get; set; }

    internal Vector3 PendingTorque { get; set; }

    void IAttachable.Attached()
    {
        world = GameHost.Current!.Physics;
        world.Register(this);
    }

    protected override void onEnable() => world?.MarkTopologyDirty();

    protected override void onDisable() => world?.MarkTopologyDirty();

    protected override void onDestroy() => world?.MarkTopologyDirty();
}
