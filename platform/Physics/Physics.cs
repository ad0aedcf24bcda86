using System.Numerics;

namespace Roadside.Platform;

/// Queries of the physical world of the running host. They see solid colliders only: triggers and
/// objects on <see cref="SceneObject.IgnoreRaycastLayer"/> are skipped.
public static class Physics
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    /// The nearest solid collider along a ray.
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
        => GameHost.Current!.Physics.Raycast(origin, direction, maxDistance, out hit);

    /// The first solid collider on the segment from start to end. Particle systems that collide test
    /// each particle's travel of the frame with it and tell the collider's object what hit it.
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit)
    {
        var travel = end - start;
        float length = travel.Length();
        if (length <= 0f)
        {
            hit = default;
            return false;
        }
        return GameHost.Current!.Physics.Raycast(start, travel, length, out hit);
    }
}
