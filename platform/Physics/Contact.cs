using System.Numerics;

namespace Roadside.Platform;

/// A touch between two solid colliders, as the receiving component sees it.
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);
