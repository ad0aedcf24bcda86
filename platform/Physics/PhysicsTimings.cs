namespace Roadside.Platform;

/// Where the physics steps spend their time, in stopwatch ticks summed since the host started:
/// the solver itself, the trigger bookkeeping, and the rest of the engine's share (keeping bodies in
/// step with the scene, contacts).
internal sealed class PhysicsTimings
{
    public long Steps;
    public long SolverTicks;
    public long TriggerTicks;
    public long SyncTicks;

    public void Reset() => Steps = SolverTicks = TriggerTicks = SyncTicks = 0;
}
