using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadside.Platform;

internal sealed partial class PhysicsWorld
{
    PhysicsBody? ignoredBody;
    readonly CapsuleShape probeCapsule = new(0.5f, 1f);
    DynamicTree.RayCastFilterPre? rayFilter;
    DynamicTree.SweepCastFilterPre? sweepFilter;
    DynamicTree.SweepCastFilterPost? sweepInto;
    Vector3 sweepDirection;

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
        // A surface the capsule already touches stops it only if the move goes into it.
        sweepInto ??= result => Vector3.Dot(sweepDirection, result.Normal) > 1e-4f;
        sweepDirection = direction;
        JVector position = center;
        JVector sweep = direction;
        bool found = solver.DynamicTree.SweepCastCapsule(radius, straightLength * 0.5f, JQuaternion.Identity, position, sweep,
            maxDistance, sweepFilter, sweepInto, out var proxy, out _, out var pointB, out var normal, out float lambda);
        ignoredBody = null;
        if (!found || proxy is not ColliderShape shape) return false;
        // The solver's normal points from the capsule into what it met; callers want the surface's.
        hit = new RaycastHit(shape.Collider, pointB, -(Vector3)normal, lambda);
        return true;
    }

    /// How near the gap a capsule counts as out: a tenth of a millimetre.
    const float PushOutTolerance = 1e-4f;

    /// Moves an upright capsule out of the solid colliders it overlaps or comes within the gap of,
    /// and returns its new centre.
    public Vector3 PushOut(Vector3 center, float radius, float straightLength, float gap, PhysicsBody? ignore)
    {
        if (!stepping) Synchronize();
        probeCapsule.Radius = radius;
        probeCapsule.Length = straightLength;
        var tree = solver.DynamicTree;
        for (int pass = 0; pass < 3; pass++)
        {
            var reach = new Vector3(radius + gap, radius + straightLength * 0.5f + gap, radius + gap);
            var box = new JBoundingBox(center - reach, center + reach);
            candidates.Clear();
            tree.Query(candidates, box);
            bool moved = false;
            foreach (var proxy in candidates)
            {
                if (proxy is not ColliderShape s || s.Collider.IsTrigger || s.Collider.Body == ignore || s.Collider.Body == null) continue;
                // The tree files shapes under enlarged boxes: the shape's own box rules out those
                // beyond reach before the costly exact test.
                if (!Touch(s.WorldBoundingBox, box)) continue;
                var body = s.Collider.Body.Solver;
                JVector position = center;
                if (!NarrowPhase.Collision(probeCapsule, s, JQuaternion.Identity, body.Orientation, position, body.Position,
                        out _, out _, out var normal, out float penetration)) continue;
                // Out to the gap already, give or take the exact test's rounding: pushing it by
                // that would only send it round another pass.
                if (penetration <= -gap + PushOutTolerance) continue;
                // The normal separates the other shape by moving it along; the capsule goes the other way.
                center -= (Vector3)normal * (penetration + gap);
                moved = true;
            }
            if (!moved) break;
        }
        return center;
    }

    /// Whether a body's solid shapes, were its object standing at this pose, would overlap a solid
    /// collider of anything else (a place to put a vehicle down must be clear of all of them).
    public bool WouldOverlap(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        if (!stepping) Synchronize();
        JQuaternion orientation = rotation;
        JVector origin = position + Vector3.Transform(body.CenterOfMass, rotation);
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger || c.Shape is not { } shape) continue;
            shape.CalculateBoundingBox(orientation, origin, out var box);
            candidates.Clear();
            solver.DynamicTree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                if (proxy is not ColliderShape s || s.Collider.IsTrigger || s.Collider.Body is not { } other || other == body) continue;
                if (NarrowPhase.Overlap(shape, s, orientation, other.Solver.Orientation, origin, other.Solver.Position)) return true;
            }
        }
        return false;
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
