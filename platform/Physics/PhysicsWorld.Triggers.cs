using Jitter2.Collision;

namespace Roadside.Platform;

internal sealed partial class PhysicsWorld
{
    readonly List<ColliderShape> triggerShapes = [];
    readonly List<IDynamicTreeProxy> candidates = [];
    readonly Dictionary<(long, long), VolumePair> volumePairs = [];
    readonly List<VolumeEvent> volumeEvents = [];
    readonly List<(long, long)> endedPairs = [];
    int triggerPass;

    /// A trigger and another collider that overlap, with the objects holding their bodies when they
    /// met (a collider that has left the world still reports its exit to the same objects).
    sealed class VolumePair(Collider a, Collider b, SceneObject ownerA, SceneObject ownerB)
    {
        public readonly Collider A = a, B = b;
        public readonly SceneObject OwnerA = ownerA, OwnerB = ownerB;
        public int Pass;
    }

    enum VolumeEventKind { Enter, Stay, Exit }

    readonly record struct VolumeEvent(VolumePair Pair, VolumeEventKind Kind);

    /// After the step: every trigger against what overlaps it now. A pair is new (enter), still
    /// there (stay) or gone (exit, also when one side left the world). Only pairs where at least
    /// one side is a rigid body or a character count.
    void UpdateTriggers()
    {
        triggerPass++;
        var tree = solver.DynamicTree;
        foreach (var trigger in triggerShapes)
        {
            var triggerBody = trigger.Collider.Body!;
            candidates.Clear();
            var box = trigger.WorldBoundingBox;
            tree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                if (proxy is not ColliderShape other || other == trigger) continue;
                var otherBody = other.Collider.Body!;
                if (otherBody == triggerBody || !(triggerBody.CountsForTriggers || otherBody.CountsForTriggers)) continue;
                // Two triggers find each other twice; the one created first speaks for the pair.
                if (other.Collider.IsTrigger && other.Collider.Order < trigger.Collider.Order) continue;
                if (!Overlaps(trigger, triggerBody, other, otherBody)) continue;
                NoteOverlap(trigger.Collider, other.Collider, triggerBody, otherBody);
            }
        }
        endedPairs.Clear();
        foreach (var (key, pair) in volumePairs)
            if (pair.Pass != triggerPass)
            {
                endedPairs.Add(key);
                volumeEvents.Add(new VolumeEvent(pair, VolumeEventKind.Exit));
            }
        foreach (var key in endedPairs) volumePairs.Remove(key);
        DispatchVolumeEvents();
    }

    static bool Overlaps(ColliderShape a, PhysicsBody bodyA, ColliderShape b, PhysicsBody bodyB)
    {
        var orientationA = bodyA.Solver.Orientation;
        var orientationB = bodyB.Solver.Orientation;
        var positionA = bodyA.Solver.Position;
        var positionB = bodyB.Solver.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    void NoteOverlap(Collider a, Collider b, PhysicsBody bodyA, PhysicsBody bodyB)
    {
        if (b.Order < a.Order) (a, b, bodyA, bodyB) = (b, a, bodyB, bodyA);
        var key = (a.Order, b.Order);
        if (volumePairs.TryGetValue(key, out var pair))
        {
            if (pair.Pass == triggerPass) return;
            pair.Pass = triggerPass;
            volumeEvents.Add(new VolumeEvent(pair, VolumeEventKind.Stay));
            return;
        }
        pair = new VolumePair(a, b, bodyA.Owner, bodyB.Owner) { Pass = triggerPass };
        volumePairs.Add(key, pair);
        volumeEvents.Add(new VolumeEvent(pair, VolumeEventKind.Enter));
    }

    void DispatchVolumeEvents()
    {
        // Hooks may add and remove colliders; they take effect at the next step.
        for (int i = 0; i < volumeEvents.Count; i++)
        {
            var (pair, kind) = volumeEvents[i];
            SendVolumeEvent(pair.A, pair.OwnerA, pair.B, kind);
            SendVolumeEvent(pair.B, pair.OwnerB, pair.A, kind);
        }
        volumeEvents.Clear();
    }

    /// The components of the collider's object hear of the other collider, and so do those of the
    /// object holding the body when that is another object.
    static void SendVolumeEvent(Collider self, SceneObject owner, Collider other, VolumeEventKind kind)
    {
        Send(self.Object, other, kind);
        if (owner != self.Object) Send(owner, other, kind);
    }

    static void Send(SceneObject receiver, Collider other, VolumeEventKind kind)
    {
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Created || !c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case VolumeEventKind.Enter: c.Invoke(x => x.CallVolumeEnter(other), "onVolumeEnter"); break;
                case VolumeEventKind.Stay: c.Invoke(x => x.CallVolumeStay(other), "onVolumeStay"); break;
                default: c.Invoke(x => x.CallVolumeExit(other), "onVolumeExit"); break;
            }
        }
    }
}
