using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadside.Platform;

/// Base of the box, sphere and capsule colliders. A trigger collider raises volume events instead
/// of blocking; a collider with no rigid body on its object or an ancestor is static and follows
/// its object when code moves it. A collider on a child object belongs to the nearest ancestor's
/// rigid body. Disabling the component takes the collider out of the world.
public abstract class Collider : Component, IAttachable
{
    bool isTrigger;
    PhysicsWorld? world;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            world?.ColliderChanged(this);
        }
    }

    /// The shape in the world while the collider takes part, and the body that holds it.
    internal ColliderShape? Shape;
    internal PhysicsBody? Body;
    /// The transform version the shape was last placed for.
    internal int PlacedVersion = -1;

    /// Whether the collider should be in the world now.
    internal bool TakesPart => IsActiveAndEnabled;

    /// Moved by its own code (a character): without a rigid body its body is kinematic, not
    /// static, and counts for trigger volumes.
    internal virtual bool MovedByCode => false;

    /// The centre of the primitive in the object's own frame.
    internal abstract Vector3 LocalCenter { get; }

    /// The primitive sized for the object's world scale.
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// Resizes a primitive made by <see cref="CreatePrimitive"/>; false when its size was right.
    internal abstract bool Resize(RigidBodyShape primitive, Vector3 scale);

    /// The shape's size or centre changed: it is refitted before the next step or query.
    protected void GeometryChanged()
    {
        PlacedVersion = -1;
        world?.MarkPlacementsStale();
    }

    void IAttachable.Attached()
    {
        world = GameHost.Current!.Physics;
        world.Register(this);
    }

    protected override void onEnable() => world?.MarkTopologyDirty();

    protected override void onDisable() => world?.MarkTopologyDirty();

    protected override void onDestroy() => world?.MarkTopologyDirty();

    /// Sizes below this are raised to it: the solver needs a volume.
    internal const float MinimumSize = 1e-3f;

    internal static float Dimension(float value) => MathF.Max(MathF.Abs(value), MinimumSize);

    internal static float LargestAxis(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
}
