using System.Numerics;

namespace Roadside.Platform;

/// Queries of the physical world of the running host.
public static class Physics
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// The nearest solid collider along a ray (objects on the ignore layer and triggers are skipped).
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
        => GameHost.Current!.Physics.Raycast(origin, direction, maxDistance, out hit);
}
