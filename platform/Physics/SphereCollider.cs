/*
 * Turns a centre and radius into a solver sphere; CreatePrimitive and Resize both size it through
 * ScaledRadius, so they agree for the same scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadside.Platform;

/// A sphere; a stretched object scales it by its largest axis.
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; GeometryChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    /// <summary>
    /// False means the radius already matched and the shape was left untouched; a primitive other
    /// than a SphereShape fails the cast.
    /// </summary>
    internal override bool Resize(RigidBodyShape primitive, Vector3 scale)
    {
        var sphere = (SphereShape)primitive;
        float r = ScaledRadius(scale);
        if (sphere.Radius == r) return false;
        sphere.Radius = r;
        return true;
    }

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) passes 1.5 to Dimension.
    /// </summary>
    float ScaledRadius(Vector3 scale) => Dimension(radius * LargestAxis(scale));
}
