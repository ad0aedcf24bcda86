namespace Roadside.Platform;

/// A routine started by a component: an iterator that runs in steps and waits between them.
/// It stops when its component's object is destroyed or deactivated.
public sealed class TimedRoutine
{
    internal readonly Component Owner;
    internal readonly IEnumerator<Wait> Steps;
    internal Wait? Current;
    internal double WaitStarted;
    internal long WaitFrame;
    internal bool Resuming;

    internal TimedRoutine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    /// Stops the routine; a routine may stop itself from inside a step.
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        // An iterator cannot be disposed while it runs: the step that stopped it does that.
        if (!Resuming) Steps.Dispose();
    }

    /// A wait for this routine's end, for another routine to yield.
    public Wait Wait() => Platform.Wait.For(this);
}
