using System.Numerics;

namespace Roadside.Platform;

public sealed class BoxCollider : Collider
{
    /// Centre in the object's own frame.
    public Vector3 Center { get; set; }

    /// Edge lengths in the object's own frame (scaled by the object's scale).
    public Vector3 Size { get; set; } = Vector3.One;
}
