using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadside.Platform;

/// A collider's primitive as the physics world holds it: placed and turned in the frame of the
/// body it belongs to (the body's origin is its centre of mass).
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape primitive, Vector3 translation, Quaternion rotation)
        : base(primitive, translation, JMatrix.CreateFromQuaternion(rotation))
    {
        Collider = collider;
        Primitive = primitive;
        LocalTranslation = translation;
        LocalRotation = rotation;
    }

    public Collider Collider { get; }

    /// The box, sphere or capsule, sized for the object's scale.
    public RigidBodyShape Primitive { get; }

    public Vector3 LocalTranslation { get; private set; }

    public Quaternion LocalRotation { get; private set; }

    /// Moves the shape within its body; false when it was already there.
    public bool Place(Vector3 translation, Quaternion rotation)
    {
        if (translation == LocalTranslation && rotation == LocalRotation) return false;
        LocalTranslation = translation;
        LocalRotation = rotation;
        Translation = translation;
        Transformation = JMatrix.CreateFromQuaternion(rotation);
        return true;
    }
}
