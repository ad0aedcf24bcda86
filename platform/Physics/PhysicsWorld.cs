using System.Diagnostics;
using Jitter2;
using Jitter2.Collision;

namespace Roadside.Platform;

/// The physical world of a host, stepped at the fixed rate on the Jitter2 solver. The engine keeps
/// the solver in step with the scene: bodies and shapes follow the components, poses of static and
/// kinematic bodies follow their transforms, and dynamic bodies write theirs back. Trigger overlaps
/// are computed here each step, so that a volume notices a kinematic object moved by code.
internal sealed partial class PhysicsWorld : IDisposable
{
    /// Solver sub-steps per fixed step: 0.01 s each, inside the solver's recommended 1/60 s.
    public const int Substeps = 2;

    readonly World solver;
    readonly List<Collider> colliders = [];
    readonly List<Rigidbody> rigidbodies = [];
    readonly Dictionary<SceneObject, PhysicsBody> bodies = [];
    bool topologyDirty;
    bool stepping;
    /// Poses of objects and shapes were last matched with the solver's when
    /// <see cref="Transform.PoseChanges"/> stood at this, unless marked stale since.
    long poseChangesSynchronized = -1;
    bool placementsStale;

    public PhysicsWorld()
    {
        solver = new World
        {
            SubstepCount = Substeps,
            // In its default mode the solver does not end the same inputs the same way from one
            // run of the program to the next (a tour that passed once failed the next time); in
            // this one it does.
            SolveMode = SolveMode.Deterministic,
            Gravity = Physics.Gravity,
            BroadPhaseFilter = new SolidPairFilter(),
        };
    }

    internal PhysicsTimings Timings { get; } = new();

    public void Register(Collider collider)
    {
        colliders.Add(collider);
        topologyDirty = true;
    }

    public void Register(Rigidbody rigidbody)
    {
        rigidbodies.Add(rigidbody);
        topologyDirty = true;
    }

    /// A component was enabled, disabled, destroyed or moved to another object: bodies and shapes
    /// are rebuilt before the next step or query.
    public void MarkTopologyDirty() => topologyDirty = true;

    /// A shape's size or a body's pose is to be taken from the scene again, though no transform moved.
    public void MarkPlacementsStale() => placementsStale = true;

    /// Frame step 3, after every onPhysicsStep: push moved transforms, step, pull bodies back,
    /// raise contact and trigger events.
    public void Step(float dt)
    {
        long start = Stopwatch.GetTimestamp();
        long solved;
        stepping = true;
        try
        {
            using (AllocationTally.Measure("physics", "synchronising"))
            {
                Synchronize();
                PushBodies(dt);
            }
            long pushed = Stopwatch.GetTimestamp();
            using (AllocationTally.Measure("physics", "solver")) solver.Step(dt, multiThread: false);
            solved = Stopwatch.GetTimestamp();
            Timings.SolverTicks += solved - pushed;
            Timings.SyncTicks += pushed - start;
            long posesBeforePull = Transform.PoseChanges;
            PullBodies();
            // What the solver moved is in step with it already.
            if (poseChangesSynchronized == posesBeforePull) poseChangesSynchronized = Transform.PoseChanges;
        }
        finally
        {
            stepping = false;
        }
        using (AllocationTally.Measure("physics", "contacts")) DispatchContacts();
        long contacted = Stopwatch.GetTimestamp();
        using (AllocationTally.Measure("physics", "triggers")) UpdateTriggers();
        Timings.TriggerTicks += Stopwatch.GetTimestamp() - contacted;
        Timings.SyncTicks += contacted - solved;
        Timings.Steps++;
    }

    /// Brings the solver up to date with the scene before a step or a query.
    void Synchronize()
    {
        if (topologyDirty)
            using (AllocationTally.Measure("physics", "rebuilding bodies")) RebuildTopology();
        if (!placementsStale && poseChangesSynchronized == Transform.PoseChanges) return;
        placementsStale = false;
        RefitMovedShapes();
        PlaceMovedStaticBodies();
        poseChangesSynchronized = Transform.PoseChanges;
    }

    public void Dispose()
    {
        if (!solver.IsDisposed) solver.Dispose();
    }

    /// Shape pairs the solver resolves: two solid shapes of different bodies.
    sealed class SolidPairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is ColliderShape a && proxyB is ColliderShape b && !a.Collider.IsTrigger && !b.Collider.IsTrigger;
    }
}
