namespace Roadside.Platform;

/// An animation of one value over a duration on game time. The start value is taken when the tween
/// starts (after its delay). Killing a tween stops it where it is, without its completion callback.
public sealed class Tween
{
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? onComplete;
    Action? onUpdate;
    internal event Action? Finished;

    internal Tween(object target, SceneObject? owner, float duration, Func<Action<float>> begin, double createdAt)
    {
        Target = target;
        Owner = owner;
        Duration = Math.Max(0f, duration);
        this.begin = begin;
        CreatedAt = createdAt;
    }

    /// What the tween animates; tweens are killed by target.
    public object Target { get; }

    /// The scene object the tween belongs to: it dies with it.
    internal SceneObject? Owner { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Default;

    internal double CreatedAt { get; }

    internal double StartedAt { get; private set; } = double.NaN;

    internal long AdvancedFrame { get; set; } = -1;

    /// Game time at which the tween completed or was killed; negative while it runs.
    internal double FinishedAt { get; private set; } = -1;

    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    internal bool HasStarted => !double.IsNaN(StartedAt);

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }

    public Tween OnComplete(Action action) { onComplete += action; return this; }

    /// Called every time the tween advances.
    public Tween OnUpdate(Action action) { onUpdate += action; return this; }

    /// A wait for a routine: until this tween completes or is killed.
    public Wait Wait() => Platform.Wait.For(this);

    /// Stops the tween; with complete it jumps to its end value and runs its completion.
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!HasStarted) Start(CreatedAt + Delay);
            apply!(1f);
            Finish(StartedAt + Duration, completed: true);
        }
        else Finish(GameHost.Current?.Clock.EventTime ?? 0, completed: false);
    }

    void Start(double at)
    {
        StartedAt = at;
        apply = begin();
    }

    /// Moves the tween to the given game time. Returns whether it started or finished now.
    internal bool Advance(double now)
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
            double startAt = CreatedAt + Delay;
            if (!HasStarted)
            {
                if (now + Clock.Epsilon < startAt) return false;
                Start(startAt);
                changed = true;
            }
            double elapsed = now - StartedAt;
            done = elapsed + Clock.Epsilon >= Duration;
            float t = done || Duration <= 0f ? 1f : (float)(elapsed / Duration);
            apply!(Easing.Evaluate(Ease, t));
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
            Finish(StartedAt + Duration, completed: true);
            changed = true;
        }
        return changed;
    }

    void Finish(double at, bool completed)
    {
        IsActive = false;
        IsComplete = completed;
        FinishedAt = at;
        var clock = GameHost.Current?.Clock ?? Clock.Idle;
        if (completed && onComplete != null)
        {
            using (clock.At(at)) RunSafely(onComplete);
        }
        Finished?.Invoke();
        Finished = null;
    }

    void RunSafely(Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"tween callback on '{Owner?.Name ?? Target}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }
}
