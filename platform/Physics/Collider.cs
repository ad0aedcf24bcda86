namespace Roadside.Platform;

/// Base of the box, sphere and capsule colliders. A trigger collider raises volume events instead
/// of blocking; a collider with no rigid body on its object or an ancestor is static.
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
