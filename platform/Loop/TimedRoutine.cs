namespace Roadside.Platform;

/// A routine started by a component: an iterator that runs in steps and waits between them.
/// It stops when its component's object is destroyed or deactivated. This is a handle: the engine
/// reuses a routine's record once it has ended, so a handle kept longer answers
/// <see cref="IsRunning"/> false and <see cref="Stop"/> does nothing to the routine that has the
/// record now.
public readonly struct TimedRoutine
{
    readonly RoutineRun? run;
    readonly int generation;

    internal TimedRoutine(RoutineRun run) : this(run, run.Generation)
    {
    }

    internal TimedRoutine(RoutineRun? run, int generation)
    {
        this.run = run;
        this.generation = generation;
    }

    /// What a wait keeps of the handle, to make it again.
    internal RoutineRun? Run => run;
    internal int Generation => generation;

    public bool IsRunning => run != null && run.Generation == generation && run.IsRunning;

    /// Stops the routine; a routine may stop itself from inside a step.
    public void Stop()
    {
        if (IsRunning) run!.Stop();
    }

    /// A wait for this routine's end, for another routine to yield.
    public Wait Wait() => Platform.Wait.For(this);
}
