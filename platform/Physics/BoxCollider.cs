/*
 * Holds a box's centre and edge lengths and sizes the solver's shape from them. Setters leave that
 * shape alone and mark its placement stale; Resize later brings an existing shape up to date.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadside.Platform;

public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    /// Centre in the object's own frame.
    public Vector3 Center
    {
        get => center;
        set { center = value; GeometryChanged(); }
    }

    /// Edge lengths in the object's own frame (scaled by the object's scale).
    public Vector3 Size
    {
        get => size;
        set { size = value; GeometryChanged(); }
    }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new BoxShape(Edges(scale));

    internal override bool Resize(RigidBodyShape primitive, Vector3 scale)
    {
        var box = (BoxShape)primitive;
        var edges = Edges(scale);
        if ((Vector3)box.Size == edges) return false;
        box.Size = edges;
        return true;
    }

    /// <summary>
    /// Dimension drops the sign and raises tiny edges: size 2 at scale -3 gives 6, size 0 gives
    /// 0.001.
    /// </summary>
    Vector3 Edges(Vector3 scale) =>
        new(Dimension(size.X * scale.X), Dimension(size.Y * scale.Y), Dimension(size.Z * scale.Z));
}
