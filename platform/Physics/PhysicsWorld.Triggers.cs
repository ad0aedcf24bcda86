using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Roadside.Platform;

internal sealed partial class PhysicsWorld
{
    /// Overlaps with volumes a busy level has at once: room for so many is made with the world.
    const int ReadyPairs = 128;

    readonly List<IDynamicTreeProxy> candidates = new(ReadyPairs);
    readonly Dictionary<(long, long), VolumePair> volumePairs = new(ReadyPairs);
    readonly List<VolumeEvent> volumeEvents = new(2 * ReadyPairs);
    readonly List<(long, long)> endedPairs = new(ReadyPairs);
    // Pairs that ended wait here for the next that begins: volumes are entered and left all the time.
    readonly List<VolumePair> endedPairObjects = new(ReadyPairs);
    readonly Stack<VolumePair> sparePairs = new(Enumerable.Range(0, ReadyPairs).Select(_ => new VolumePair()));
    readonly List<PhysicsBody> movedBodies = new(ReadyPairs);
    int triggerPass;
    static Collider? deliveredCollider;

    /// A trigger and another collider that overlap, with the bodies holding them and the objects
    /// of those bodies when they met (a collider that has left the world still reports its exit to
    /// the same objects).
    sealed class VolumePair
    {
        public Collider A = null!, B = null!;
        public PhysicsBody BodyA = null!, BodyB = null!;
        public int Pass;

        public VolumePair Meet(Collider a, Collider b, PhysicsBody bodyA, PhysicsBody bodyB, int pass)
        {
            (A, B, BodyA, BodyB, Pass) = (a, b, bodyA, bodyB, pass);
            return this;
        }

        /// Both colliders are still in the world on the same bodies, and neither body moved.
        public bool Unchanged => A.Body == BodyA && B.Body == BodyB && !BodyA.MayHaveMoved && !BodyB.MayHaveMoved;
    }

    enum VolumeEventKind { Enter, Stay, Exit }

    readonly record struct VolumeEvent(VolumePair Pair, VolumeEventKind Kind);

    /// After the step: trigger overlaps. A pair is new (enter), still there (stay) or gone (exit,
    /// also when one side left the world). Only pairs with a trigger and at least one side that is a
    /// rigid body or a character count. Overlaps only change where something moved, so only the
    /// shapes of bodies that may have moved look for them; pairs of two bodies at rest carry over.
    void UpdateTriggers()
    {
        triggerPass++;
        foreach (var pair in volumePairs.Values)
            if (pair.Unchanged) Keep(pair);

        foreach (var body in movedBodies) Search(body);
        foreach (var body in movingBodies)
            if (body.Solver.IsActive) Search(body);
        foreach (var body in movedBodies) body.ClearMoved();
        movedBodies.Clear();

        endedPairs.Clear();
        foreach (var (key, pair) in volumePairs)
            if (pair.Pass != triggerPass)
            {
                endedPairs.Add(key);
                endedPairObjects.Add(pair);
                volumeEvents.Add(new VolumeEvent(pair, VolumeEventKind.Exit));
            }
        foreach (var key in endedPairs) volumePairs.Remove(key);
        DispatchVolumeEvents();
        foreach (var pair in endedPairObjects) sparePairs.Push(pair.Meet(null!, null!, null!, null!, 0));
        endedPairObjects.Clear();
    }

    public void BodyMoved(PhysicsBody body) => movedBodies.Add(body);

    /// Finds what the shapes of a body that may have moved overlap now: one query for the whole
    /// body, then each of its shapes meets what its own box touches.
    void Search(PhysicsBody body)
    {
        var colliders = body.Colliders;
        if (body.SearchedPass == triggerPass || colliders.Count == 0) return;
        body.SearchedPass = triggerPass;
        var box = colliders[0].Shape!.WorldBoundingBox;
        for (int i = 1; i < colliders.Count; i++)
        {
            var more = colliders[i].Shape!.WorldBoundingBox;
            JBoundingBox.CreateMerged(box, more, out box);
        }
        candidates.Clear();
        solver.DynamicTree.Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape other || other.Collider.Body == body) continue;
            var otherBody = other.Collider.Body!;
            if (!body.CountsForTriggers && !otherBody.CountsForTriggers) continue;
            var otherBox = other.WorldBoundingBox;
            foreach (var collider in colliders)
            {
                if (!collider.IsTrigger && !other.Collider.IsTrigger) continue;
                var shape = collider.Shape!;
                if (!Touch(shape.WorldBoundingBox, otherBox)) continue;
                NoteOverlap(shape, body, other, otherBody);
            }
        }
    }

    static bool Touch(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    void Keep(VolumePair pair)
    {
        pair.Pass = triggerPass;
        volumeEvents.Add(new VolumeEvent(pair, VolumeEventKind.Stay));
    }

    void NoteOverlap(ColliderShape a, PhysicsBody bodyA, ColliderShape b, PhysicsBody bodyB)
    {
        if (b.Collider.Order < a.Collider.Order) (a, b, bodyA, bodyB) = (b, a, bodyB, bodyA);
        var key = (a.Collider.Order, b.Collider.Order);
        bool known = volumePairs.TryGetValue(key, out var pair);
        // Two moving bodies find their pair twice.
        if (known && pair!.Pass == triggerPass) return;
        var solverA = bodyA.Solver;
        var solverB = bodyB.Solver;
        if (!NarrowPhase.Overlap(a, b, solverA.Orientation, solverB.Orientation, solverA.Position, solverB.Position)) return;
        if (known)
        {
            Keep(pair!);
            return;
        }
        pair = (sparePairs.Count > 0 ? sparePairs.Pop() : new VolumePair()).Meet(a.Collider, b.Collider, bodyA, bodyB, triggerPass);
        volumePairs.Add(key, pair);
        volumeEvents.Add(new VolumeEvent(pair, VolumeEventKind.Enter));
    }

    void DispatchVolumeEvents()
    {
        // Hooks may add and remove colliders; that takes effect at the next step.
        for (int i = 0; i < volumeEvents.Count; i++)
        {
            var (pair, kind) = volumeEvents[i];
            SendVolumeEvent(pair.A, pair.BodyA.Owner, pair.B, kind);
            SendVolumeEvent(pair.B, pair.BodyB.Owner, pair.A, kind);
        }
        volumeEvents.Clear();
    }

    /// The components of the collider's object hear of the other collider, and so do those of the
    /// object holding the body when that is another object.
    static void SendVolumeEvent(Collider self, SceneObject owner, Collider other, VolumeEventKind kind)
    {
        var hook = kind switch
        {
            VolumeEventKind.Enter => Hook.VolumeEnter,
            VolumeEventKind.Stay => Hook.VolumeStay,
            _ => Hook.VolumeExit,
        };
        Send(self.Object, other, hook);
        if (owner != self.Object) Send(owner, other, hook);
    }

    static void Send(SceneObject receiver, Collider other, Hook hook)
    {
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Created || !c.IsActiveAndEnabled || !HookTable.Handles(c, hook)) continue;
            deliveredCollider = other;
            switch (hook)
            {
                case Hook.VolumeEnter: c.Invoke(static x => x.CallVolumeEnter(deliveredCollider!), "onVolumeEnter"); break;
                case Hook.VolumeStay: c.Invoke(static x => x.CallVolumeStay(deliveredCollider!), "onVolumeStay"); break;
                default: c.Invoke(static x => x.CallVolumeExit(deliveredCollider!), "onVolumeExit"); break;
            }
        }
    }
}
