using System.Numerics;

namespace Roadside.Platform;

/// A capsule along the object's own y axis.
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    /// Total height including both caps.
    public float Height { get; set; } = 2f;
}
