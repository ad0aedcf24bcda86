namespace Roadside.Platform;

/// The record of one run of a timed routine: its steps and what it waits for. Records are reused
/// once their routine has ended; <see cref="Generation"/> tells a handle of an earlier run from one
/// of the current run.
internal sealed class RoutineRun
{
    internal Component Owner = null!;
    internal IEnumerator<Wait> Steps = null!;
    internal Wait Current;
    internal bool Waiting;
    internal double WaitStarted;
    internal long WaitFrame;
    internal bool Resuming;
    /// The tween waited for will call this record back when it ends.
    internal bool TweenCallsBack;
    internal int Generation;

    public bool IsRunning { get; private set; }

    internal void Begin(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
        Current = default;
        Waiting = false;
        IsRunning = true;
    }

    /// Forgets the ended run, so that its record can serve another.
    internal void Clear()
    {
        Generation++;
        Owner = null!;
        Steps = null!;
        Current = default;
        Waiting = false;
        TweenCallsBack = false;
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        // An iterator cannot be disposed while it runs: the step that stopped it does that.
        if (!Resuming) Steps.Dispose();
    }
}
