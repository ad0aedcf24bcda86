using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Roadside.Platform;

internal sealed partial class PhysicsWorld
{
    PhysicsBody? ignoredBody;
    DynamicTree.RayCastFilterPre? rayFilter;
    DynamicTree.SweepCastFilterPre? sweepFilter;

    /// The nearest solid collider along a ray, skipping triggers, the ignore-raycast layer and,
    /// if given, one body (the caller's own).
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, PhysicsBody? ignore = null)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0f) || !IsFinite(origin) || !float.IsFinite(length)) return false;
        if (!stepping) Synchronize();
        direction /= length;
        ignoredBody = ignore;
        rayFilter ??= proxy => proxy is ColliderShape s && IsQueryTarget(s);
        var tree = solver.DynamicTree;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, direction, rayFilter, null, out var proxy, out var normal, out float lambda)
            : tree.RayCast(origin, direction, maxDistance, rayFilter, null, out proxy, out normal, out lambda);
        ignoredBody = null;
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(shape.Collider, origin + direction * lambda, normal, lambda);
        return true;
    }

    /// The first solid collider a capsule meets when swept along a direction (unit length) for at
    /// most the given distance. The capsule stands along the world up axis.
    public bool SweepCapsule(Vector3 center, float radius, float straightLength, Vector3 direction, float maxDistance,
        PhysicsBody? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!stepping) Synchronize();
        ignoredBody = ignore;
        sweepFilter ??= proxy => proxy is ColliderShape s && IsQueryTarget(s);
        JVector position = center;
        JVector sweep = direction;
        bool found = solver.DynamicTree.SweepCastCapsule(radius, straightLength * 0.5f, JQuaternion.Identity, position, sweep,
            maxDistance, sweepFilter, null, out var proxy, out _, out var pointB, out var normal, out float lambda);
        ignoredBody = null;
        if (!found || proxy is not ColliderShape shape) return false;
        // The solver's normal points from the capsule into what it met; callers want the surface's.
        hit = new RaycastHit(shape.Collider, pointB, -(Vector3)normal, lambda);
        return true;
    }

    /// The body that moves an object: its own or its nearest ancestor's, if any.
    public PhysicsBody? BodyOf(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (bodies.TryGetValue(t.Object, out var body)) return body;
        return null;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    bool IsQueryTarget(ColliderShape s) =>
        !s.Collider.IsTrigger && s.Collider.Object.Layer != SceneObject.IgnoreRaycastLayer && s.Collider.Body != ignoredBody;
}
