namespace Roadside.Platform;

/// The state of one running tween: its timing, its callbacks and the value it animates. States
/// are pooled by the runner; each reuse raises the generation, which retires the handles given out
/// for the tween before.
internal sealed partial class TweenState
{
    Action? onComplete;
    // A completion with its argument, and how to call it (see OnComplete<T>).
    Delegate? completeWith;
    object? completeArgument;
    Action<Delegate, object>? callCompletion;
    Action? onUpdate;
    Action<object, double>? whenEnded;
    object? whenEndedArgument;

    /// Which tween this state serves now; raised each time it is handed back to the pool.
    public int Generation { get; private set; }

    /// What the tween animates; tweens are killed by target.
    public object Target { get; private set; } = null!;

    /// The scene object the tween belongs to: it dies with it.
    public SceneObject? Owner { get; private set; }

    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    double createdAt;

    double startedAt;

    public long AdvancedFrame { get; set; }

    /// Game time at which the tween completed or was killed; negative while it runs.
    public double FinishedAt { get; private set; }

    public bool IsActive { get; private set; }

    bool HasStarted => !double.IsNaN(startedAt);

    /// Makes this state the fresh start of a tween, before its value is set.
    public void Begin(object target, SceneObject? owner, float duration, double now)
    {
        Target = target;
        Owner = owner;
        Duration = Math.Max(0f, duration);
        Delay = 0f;
        Ease = Ease.Default;
        createdAt = now;
        startedAt = double.NaN;
        AdvancedFrame = -1;
        FinishedAt = -1;
        IsActive = true;
    }

    /// Lets go of everything the ended tween held and retires its handles.
    public void Release()
    {
        Generation++;
        Target = null!;
        Owner = null;
        onComplete = onUpdate = null;
        completeWith = null;
        completeArgument = null;
        callCompletion = null;
        whenEnded = null;
        whenEndedArgument = null;
        ReleaseValue();
    }

    public void SetEase(Ease ease) => Ease = ease;

    public void SetDelay(float seconds) => Delay = Math.Max(0f, seconds);

    public void OnComplete(Action action) => onComplete += action;

    public void OnComplete<T>(Action<T> action, T argument) where T : class
    {
        // One such completion a tween; any more is kept the plain way.
        if (completeWith != null)
        {
            OnComplete(() => action(argument));
            return;
        }
        completeWith = action;
        completeArgument = argument;
        callCompletion = Completion<T>.Call;
    }

    static class Completion<T> where T : class
    {
        public static readonly Action<Delegate, object> Call = static (action, argument) => ((Action<T>)action)((T)argument);
    }

    public void OnUpdate(Action action) => onUpdate += action;

    public bool WhenEnded(Action<object, double> callback, object argument)
    {
        if (whenEnded != null) return false;
        whenEnded = callback;
        whenEndedArgument = argument;
        return true;
    }

    public void Kill(bool complete)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!HasStarted) Start(createdAt + Delay);
            Apply(1f);
            Finish(startedAt + Duration, completed: true);
        }
        else Finish(GameHost.Current?.Clock.EventTime ?? 0, completed: false);
    }

    void Start(double at)
    {
        startedAt = at;
        ReadStart();
    }

    /// Moves the tween to the given game time. Returns whether it started or finished now.
    public bool Advance(double now)
    {
        if (!IsActive) return false;
        if (Owner != null && Owner.IsDestroyed)
        {
            Finish(now, completed: false);
            return false;
        }
        bool changed = false;
        bool done;
        try
        {
            double startAt = createdAt + Delay;
            if (!HasStarted)
            {
                if (now + Clock.Epsilon < startAt) return false;
                Start(startAt);
                changed = true;
            }
            double elapsed = now - startedAt;
            done = elapsed + Clock.Epsilon >= Duration;
            float t = done || Duration <= 0f ? 1f : (float)(elapsed / Duration);
            Apply(Easing.Evaluate(Ease, t));
        }
        catch (Exception e)
        {
            // The value it animates could not be read or set (its widget gone, say): it stops here.
            Log.Error($"tween on '{Owner?.Name ?? Target}' failed and stopped: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            Finish(now, completed: false);
            return true;
        }
        if (onUpdate != null) RunSafely(onUpdate);
        if (done && IsActive)
        {
            Finish(startedAt + Duration, completed: true);
            changed = true;
        }
        return changed;
    }

    void Finish(double at, bool completed)
    {
        IsActive = false;
        FinishedAt = at;
        var clock = GameHost.Current?.Clock ?? Clock.Idle;
        if (completed && onComplete != null)
        {
            using (clock.At(at)) RunSafely(onComplete);
        }
        if (completed && callCompletion != null)
        {
            using (clock.At(at)) RunSafely(callCompletion, completeWith!, completeArgument!);
        }
        if (whenEnded is { } ended)
        {
            var argument = whenEndedArgument!;
            whenEnded = null;
            whenEndedArgument = null;
            ended(argument, at);
        }
    }

    void RunSafely(Action action)
    {
        using var tally = AllocationTally.Measure(action, "tween callback");
        try { action(); }
        catch (Exception e) { LogFailure(e); }
    }

    void RunSafely(Action<Delegate, object> call, Delegate action, object argument)
    {
        using var tally = AllocationTally.Measure(action, "tween callback");
        try { call(action, argument); }
        catch (Exception e) { LogFailure(e); }
    }

    void LogFailure(Exception e) =>
        Log.Error($"tween callback on '{Owner?.Name ?? Target}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
