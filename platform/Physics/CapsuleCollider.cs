using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Roadside.Platform;

/// A capsule along the object's own y axis. The object's y scale stretches its height, the larger
/// of its x and z scales its radius.
public class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;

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

    /// Total height including both caps.
    public float Height
    {
        get => height;
        set { height = value; GeometryChanged(); }
    }

    internal override Vector3 LocalCenter => center;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var (r, length) = Proportions(radius, height, scale);
        return new CapsuleShape(r, length);
    }

    internal override bool Resize(RigidBodyShape primitive, Vector3 scale)
    {
        var capsule = (CapsuleShape)primitive;
        var (r, length) = Proportions(radius, height, scale);
        if (capsule.Radius == r && capsule.Length == length) return false;
        capsule.Radius = r;
        capsule.Length = length;
        return true;
    }

    /// Radius and straight length of a capsule of the given total height, after scaling.
    internal static (float Radius, float Length) Proportions(float radius, float height, Vector3 scale)
    {
        float r = Dimension(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        float total = MathF.Abs(height * scale.Y);
        return (r, MathF.Max(0f, total - 2f * r));
    }
}
