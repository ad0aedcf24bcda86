namespace Roadside.Platform;

/// What a timed routine waits for before its next step. A wait is a small value, so yielding one
/// costs nothing; the default wait is one frame.
public readonly struct Wait
{
    internal enum Kind { Frame, Seconds, Tween, Operation, Until, Routine }

    internal readonly Kind What;
    internal readonly float Duration;
    /// What is waited for (a tween's state, an operation, a condition, a routine's record) and,
    /// for a tween or a routine, which of the record's runs it is: one field for all keeps the
    /// wait small, and so the routines that yield it.
    readonly object? target;
    readonly int generation;

    Wait(Kind what, float duration = 0, object? target = null, int generation = 0)
    {
        What = what;
        Duration = duration;
        this.target = target;
        this.generation = generation;
    }

    internal Tween Tween => new((TweenState?)target, generation);
    internal IAwaitable? Operation => (IAwaitable?)target;
    internal Func<bool>? Condition => (Func<bool>?)target;
    internal TimedRoutine Routine => new((RoutineRun?)target, generation);

    /// Seconds of game time (stopped while the time scale is 0).
    public static Wait Seconds(float seconds) => new(Kind.Seconds, Math.Max(0f, seconds));

    /// Until the next frame.
    public static Wait Frame() => default;

    /// Until the tween completes or is killed.
    public static Wait For(Tween tween) => new(Kind.Tween, target: tween.State, generation: tween.Generation);

    /// Until the operation is done (a background load, an HTTP fetch).
    public static Wait For(IAwaitable operation) => new(Kind.Operation, target: operation);

    /// Until another routine has finished.
    public static Wait For(TimedRoutine routine) => new(Kind.Routine, target: routine.Run, generation: routine.Generation);

    /// Until the condition holds, checked once a frame.
    public static Wait Until(Func<bool> condition) => new(Kind.Until, target: condition);
}
