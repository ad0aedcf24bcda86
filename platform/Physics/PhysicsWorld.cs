using System.Numerics;

namespace Roadside.Platform;

/// The physical world of a host, stepped at the fixed rate.
internal sealed class PhysicsWorld
{
    /// Frame step 3, after every onPhysicsStep: push moved transforms, step, pull bodies back,
    /// raise trigger and contact events.
    public void Step(float dt)
    {
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        return false;
    }
}
