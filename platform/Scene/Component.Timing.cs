namespace Roadside.Platform;

public abstract partial class Component
{
    /// Starts a timed routine owned by this component; its first step runs at once.
    public TimedRoutine StartRoutine(IEnumerator<Wait> steps) => GameHost.Current!.Timers.Start(this, steps);

    public void StopRoutine(TimedRoutine routine) => routine.Stop();

    public void StopAllRoutines() => GameHost.Current!.Timers.StopRoutinesOf(this);

    /// Calls a member of this component by name after a delay in seconds of game time.
    public void invokeLater(string methodName, float seconds) =>
        GameHost.Current!.Timers.InvokeLater(this, methodName, seconds);

    /// Forgets pending delayed calls of this component (all of them, or those of one member).
    public void CancelInvoke(string? methodName = null) => GameHost.Current!.Timers.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => GameHost.Current!.Timers.IsPending(this, methodName);
}
