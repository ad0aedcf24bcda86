namespace Roadside.Platform;

/// A handle to an animation of one value over a duration on game time. The start value is taken
/// when the tween starts (after its delay). Killing a tween stops it where it is, without its
/// completion callback.
///
/// Tweens are pooled: once a tween has ended, the frame after its end at the latest, its state
/// serves the next tween started. A handle answers only for its own tween: kept past that, it says
/// the tween is no longer active, and setting, killing or waiting on it does nothing to the tween
/// that has its state now.
public readonly struct Tween
{
    readonly TweenState? state;
    readonly int generation;

    internal Tween(TweenState state) : this(state, state.Generation)
    {
    }

    internal Tween(TweenState? state, int generation)
    {
        this.state = state;
        this.generation = generation;
    }

    /// What a wait keeps of the handle, to make it again.
    internal TweenState? State => state;
    internal int Generation => generation;

    /// The state while it still belongs to this handle's tween.
    TweenState? Own => state != null && state.Generation == generation ? state : null;

    public bool IsActive => Own is { IsActive: true };

    public Tween SetEase(Ease ease)
    {
        Own?.SetEase(ease);
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Own?.SetDelay(seconds);
        return this;
    }

    public Tween OnComplete(Action action)
    {
        Own?.OnComplete(action);
        return this;
    }

    /// Runs the action on the argument when the tween completes. With a static lambda (or one kept
    /// in a field) and the object it needs, starting the tween allocates nothing, where a lambda
    /// that captures allocates each time.
    public Tween OnComplete<T>(Action<T> action, T argument) where T : class
    {
        Own?.OnComplete(action, argument);
        return this;
    }

    /// Called every time the tween advances.
    public Tween OnUpdate(Action action)
    {
        Own?.OnUpdate(action);
        return this;
    }

    /// A wait for a routine: until this tween completes or is killed.
    public Wait Wait() => Platform.Wait.For(this);

    /// Stops the tween; with complete it jumps to its end value and runs its completion.
    public void Kill(bool complete = false) => Own?.Kill(complete);

    /// Whether the tween has ended, and when (game time); a tween whose state has gone on to
    /// another ended at a moment no longer known, given as NaN.
    internal bool HasEnded(out double at)
    {
        var own = Own;
        at = own?.FinishedAt ?? double.NaN;
        return own == null || !own.IsActive;
    }

    /// Runs the callback with the argument and the moment of the end when this tween ends, if it
    /// is still running and nobody else waits for it this way (false otherwise).
    internal bool WhenEnded(Action<object, double> callback, object argument) =>
        Own is { IsActive: true } own && own.WhenEnded(callback, argument);
}
