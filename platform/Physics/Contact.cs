using System.Numerics;

namespace Roadside.Platform;

/// A touch between two solid colliders, as the receiving component sees it.
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal)
{
    /// What was touched: the object of the other collider's rigid body (the whole machine or load,
    /// whichever of its parts touched), or the collider's own object when it is static.
    public SceneObject OtherObject => Other.GetComponentInParent<Rigidbody>()?.Object ?? Other.Object;
}
