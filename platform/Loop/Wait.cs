namespace Roadside.Platform;

/// What a timed routine waits for before its next step.
public sealed class Wait
{
    internal enum Kind { Seconds, Frame, Tween, Operation, Until, Routine }

    internal readonly Kind What;
    internal readonly float Duration;
    internal readonly Tween Tween;
    internal readonly IAwaitable? Operation;
    internal readonly Func<bool>? Condition;
    internal readonly TimedRoutine? Routine;

    Wait(Kind what, float duration = 0, Tween tween = default, IAwaitable? operation = null,
        Func<bool>? condition = null, TimedRoutine? routine = null)
    {
        What = what;
        Duration = duration;
        Tween = tween;
        Operation = operation;
        Condition = condition;
        Routine = routine;
    }

    static readonly Wait OneFrame = new(Kind.Frame);

    /// Seconds of game time (stopped while the time scale is 0). A wait says only what it waits
    /// for, so the waits of the lengths a game uses are made once and shared (a game's routines use
    /// a few hundred lengths between them); lengths worked out in play could be any number, and past
    /// the kept ones a wait is made each time.
    public static Wait Seconds(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        lock (OfSeconds)
        {
            if (OfSeconds.TryGetValue(seconds, out var kept)) return kept;
            var wait = new Wait(Kind.Seconds, seconds);
            if (OfSeconds.Count < MostKeptLengths) OfSeconds.Add(seconds, wait);
            return wait;
        }
    }

    const int MostKeptLengths = 1024;
    static readonly Dictionary<float, Wait> OfSeconds = [];

    /// Until the next frame.
    public static Wait Frame() => OneFrame;

    /// Until the tween completes or is killed.
    public static Wait For(Tween tween) => new(Kind.Tween, tween: tween);

    /// Until the operation is done (a background load, an HTTP fetch).
    public static Wait For(IAwaitable operation) => new(Kind.Operation, operation: operation);

    /// Until another routine has finished.
    public static Wait For(TimedRoutine routine) => new(Kind.Routine, routine: routine);

    /// Until the condition holds, checked once a frame.
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);
}
