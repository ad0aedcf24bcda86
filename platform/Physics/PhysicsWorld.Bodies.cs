using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Roadside.Platform;

internal sealed partial class PhysicsWorld
{
    /// A kinematic body that jumps farther than this in one step is moved there at once instead of
    /// being swept (it was placed, not driven).
    const float KinematicJumpDistance = 2f;
    const float KinematicJumpAngle = 45f * Angles.Deg2Rad;

    readonly List<PhysicsBody> bodyList = [];
    /// Bodies that move themselves or are moved by code (rigid bodies and characters).
    readonly List<PhysicsBody> movingBodies = [];
    readonly List<Collider> rebuildShapes = [];
    /// The time of the solver's last step, which it sweeps the shapes of fast bodies for (none before the first).
    float lastStepDt;

    /// A collider's trigger flag changed: its shape is made anew, which also drops the solver's
    /// contacts it had as a solid.
    public void ColliderChanged(Collider collider)
    {
        if (collider.Shape == null) return;
        rebuildShapes.Add(collider);
        topologyDirty = true;
    }

    public void MarkBodyPoseStale(PhysicsBody body)
    {
        body.SyncedVersion = -1;
        placementsStale = true;
    }

    /// Matches bodies and shapes to the components that take part now.
    void RebuildTopology()
    {
        topologyDirty = false;
        foreach (var c in rebuildShapes) Detach(c);
        rebuildShapes.Clear();

        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            var owner = c.TakesPart ? OwnerOf(c) : null;
            if (c.Body?.Owner != owner)
            {
                Detach(c);
                if (owner != null) Attach(c, BodyFor(owner));
            }
            if (c.IsDestroyed && c.Body == null) colliders.RemoveAt(i);
        }
        foreach (var r in rigidbodies)
            if (r.TakesPart) BodyFor(r.Object);

        for (int i = bodyList.Count - 1; i >= 0; i--)
        {
            var body = bodyList[i];
            var rb = RigidbodyOf(body.Owner);
            bool character = rb == null && body.Colliders.Exists(c => c.MovedByCode);
            if (rb == null && body.Colliders.Count == 0)
            {
                RemoveBody(body, i);
                continue;
            }
            if (body.Assign(rb, character)) MarkBodyPoseStale(body);
        }
        movingBodies.Clear();
        foreach (var body in bodyList)
            if (body.Rigidbody != null || body.IsCharacter) movingBodies.Add(body);
        rigidbodies.RemoveAll(r => r.IsDestroyed && r.Body == null);
    }

    /// The object whose body holds a collider: the nearest object up the tree with a rigid body
    /// that takes part, or else the collider's own object.
    static SceneObject OwnerOf(Collider c)
    {
        for (var t = c.Object.Transform; t != null; t = t.Parent)
            if (RigidbodyOf(t.Object) != null) return t.Object;
        return c.Object;
    }

    static Rigidbody? RigidbodyOf(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Rigidbody { TakesPart: true } rb) return rb;
        return null;
    }

    PhysicsBody BodyFor(SceneObject owner)
    {
        if (bodies.TryGetValue(owner, out var body)) return body;
        var solverBody = solver.CreateRigidBody();
        solverBody.MotionType = MotionType.Static;
        body = new PhysicsBody(this, owner, solverBody);
        owner.Transform.PlacesPhysics = true;
        solverBody.BeginCollide += OnBeginCollide;
        bodies.Add(owner, body);
        bodyList.Add(body);
        PlaceBody(body);
        return body;
    }

    void RemoveBody(PhysicsBody body, int index)
    {
        foreach (var c in body.Colliders.ToArray()) Detach(c);
        body.Assign(null, false);
        solver.Remove(body.Solver);
        bodies.Remove(body.Owner);
        bodyList.RemoveAt(index);
    }

    void Attach(Collider c, PhysicsBody body)
    {
        var scale = c.Transform.LossyScale;
        var (translation, rotation) = LocalPlacement(c, body);
        var shape = new ColliderShape(c, c.CreatePrimitive(scale), translation, rotation);
        body.Solver.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.Shape = shape;
        c.Body = body;
        shapesById.Add(shape.ShapeId, shape);
        c.PlacedVersion = c.Transform.Version;
        c.Transform.PlacesPhysics = true;
        body.Colliders.Add(c);
        body.MassDirty = true;
        body.MarkMoved();
    }

    void Detach(Collider c)
    {
        if (c.Shape == null || c.Body == null) return;
        var shape = c.Shape;
        var body = c.Body;
        EndContactsOf(shape);
        body.Solver.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Remove(c);
        body.MassDirty = true;
        shapesById.Remove(shape.ShapeId);
        c.Shape = null;
        c.Body = null;
    }

    /// Where a collider's primitive sits in its body's frame (the body's origin is its centre of mass).
    static (Vector3 Translation, Quaternion Rotation) LocalPlacement(Collider c, PhysicsBody body)
    {
        var bodyTransform = body.Owner.Transform;
        var inverse = Quaternion.Inverse(bodyTransform.Rotation);
        var center = c.Transform.TransformPoint(c.LocalCenter);
        var translation = Vector3.Transform(center - body.OriginOf(bodyTransform), inverse);
        var rotation = c.Object == body.Owner ? Quaternion.Identity : Quaternion.Normalize(inverse * c.Transform.Rotation);
        return (translation, rotation);
    }

    /// Shapes whose object moved, turned or scaled within their body are placed and sized anew; a
    /// collider moved under another rigid body sends the topology back for a rebuild.
    void RefitMovedShapes()
    {
        foreach (var body in bodyList)
        {
            var list = body.Colliders;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.Transform.Version == c.PlacedVersion) continue;
                if (OwnerOf(c) != body.Owner)
                {
                    RebuildTopology();
                    RefitMovedShapes();
                    return;
                }
                Refit(c, body);
            }
        }
    }

    void Refit(Collider c, PhysicsBody body)
    {
        var shape = c.Shape!;
        bool resized = c.Resize(shape.Primitive, c.Transform.LossyScale);
        var (translation, rotation) = LocalPlacement(c, body);
        bool moved = shape.Place(translation, rotation);
        c.PlacedVersion = c.Transform.Version;
        if (!resized && !moved) return;
        if (body.Rigidbody != null) body.MassDirty = true;
        body.MarkMoved();
        solver.DynamicTree.Update(shape);
    }

    /// Before the step: mass, poses of rigid bodies and characters moved by code, and the forces of
    /// the step. (Static bodies have followed their objects already, in <see cref="Synchronize"/>.)
    void PushBodies(float dt)
    {
        foreach (var body in movingBodies)
        {
            if (body.MassDirty) body.UpdateMass();
            if (body.IsKinematic) DriveKinematic(body, dt);
            else if (body.Owner.Transform.Version != body.SyncedVersion) PlaceBody(body);
            if (body.Rigidbody is { } rb) ApplyPendingForces(body, rb, dt);
            if (body.SweepStale) body.FileSweep(lastStepDt);
        }
        lastStepDt = dt;
    }

    /// Static bodies go wherever code has moved their objects.
    void PlaceMovedStaticBodies()
    {
        foreach (var body in bodyList)
            if (body.Rigidbody == null && !body.IsCharacter && body.Owner.Transform.Version != body.SyncedVersion)
                PlaceBody(body);
    }

    /// Puts the solver body where its object stands (a jump; velocities are kept).
    void PlaceBody(PhysicsBody body)
    {
        var t = body.Owner.Transform;
        body.Solver.Position = body.OriginOf(t);
        body.Solver.Orientation = t.Rotation;
        body.SyncedVersion = t.Version;
        body.MarkMoved();
    }

    /// A kinematic body moves to its object's pose over the step, so that it pushes dynamic bodies
    /// smoothly rather than jumping into them.
    void DriveKinematic(PhysicsBody body, float dt)
    {
        var t = body.Owner.Transform;
        var solverBody = body.Solver;
        if (t.Version == body.SyncedVersion && solverBody.Velocity == JVector.Zero && solverBody.AngularVelocity == JVector.Zero)
            return;
        Vector3 target = body.OriginOf(t);
        Quaternion targetRotation = t.Rotation;
        body.SyncedVersion = t.Version;
        Vector3 from = solverBody.Position;
        Quaternion fromRotation = solverBody.Orientation;
        var turn = Quaternion.Normalize(targetRotation * Quaternion.Inverse(fromRotation));
        if (turn.W < 0) turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        Vector3 move = target - from;
        if (move.Length() > KinematicJumpDistance || angle > KinematicJumpAngle)
        {
            solverBody.Velocity = solverBody.AngularVelocity = JVector.Zero;
            PlaceBody(body);
            return;
        }
        const float still = 1e-6f;
        solverBody.Velocity = move.LengthSquared() < still * still ? JVector.Zero : move / dt;
        if (angle < still) solverBody.AngularVelocity = JVector.Zero;
        else
        {
            var axis = Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z));
            solverBody.AngularVelocity = axis * (angle / dt);
        }
    }

    /// Forces and torques act over the step as a change of velocity at its start.
    static void ApplyPendingForces(PhysicsBody body, Rigidbody rb, float dt)
    {
        var force = rb.PendingForce;
        var torque = rb.PendingTorque;
        rb.PendingForce = rb.PendingTorque = Vector3.Zero;
        if (!body.IsDynamic || (force == Vector3.Zero && torque == Vector3.Zero)) return;
        var solverBody = body.Solver;
        if (force != Vector3.Zero) body.Velocity += force * (dt / solverBody.Mass);
        if (torque != Vector3.Zero)
        {
            JVector t = torque * dt;
            body.AngularVelocity += JVector.Transform(t, solverBody.Data.InverseInertiaWorld);
        }
    }

    /// After the step: dynamic bodies move their objects.
    void PullBodies()
    {
        foreach (var body in movingBodies)
        {
            if (!body.IsDynamic || !body.Solver.IsActive) continue;
            var t = body.Owner.Transform;
            Quaternion rotation = body.Solver.Orientation;
            Vector3 origin = body.Solver.Position;
            t.Rotation = rotation;
            t.Position = origin - Vector3.Transform(body.CenterOfMass, rotation);
            // Read back once so that later moves of a parent reach this transform's version.
            _ = t.Position;
            body.SyncedVersion = t.Version;
            // The shapes moved with the body, not within it: they need no refit for this move.
            foreach (var c in body.Colliders)
            {
                _ = c.Transform.Position;
                c.PlacedVersion = c.Transform.Version;
            }
        }
    }
}
