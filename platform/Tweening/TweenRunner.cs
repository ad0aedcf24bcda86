namespace Roadside.Platform;

/// The running tweens of a host, advanced once a frame on game time. An ended tween's state goes
/// back to the pool at the end of the frame it ended in, so a routine or caller looking at it in
/// that frame still reads when it ended; the next tween started takes it from there.
internal sealed class TweenRunner
{
    readonly Clock clock;
    /// Tweens a busy moment runs at once (a wall of pieces growing into place, each moved, turned
    /// and scaled): so many states are made with the runner, so that play does not make them.
    const int ReadyStates = 128;

    readonly List<TweenState> tweens = new(ReadyStates);
    readonly List<TweenState> ended = new(ReadyStates);
    readonly Stack<TweenState> pool = new(ReadyStates);

    public TweenRunner(Clock clock)
    {
        this.clock = clock;
        for (int i = 0; i < ReadyStates; i++) pool.Push(new TweenState());
    }

    public int Count => tweens.Count;

    /// A fresh tween of the target; the caller sets what it animates before the frame goes on.
    public TweenState Add(object target, SceneObject? owner, float duration)
    {
        var tween = pool.Count > 0 ? pool.Pop() : new TweenState();
        tween.Begin(target, owner, duration, clock.EventTime);
        tweens.Add(tween);
        return tween;
    }

    /// Advances every tween not yet advanced this frame (tweens made by callbacks during this pass
    /// are advanced too, from their own start). Returns whether any tween started or finished.
    public bool Advance()
    {
        bool changed = false;
        long frame = clock.FrameCount;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.AdvancedFrame == frame) continue;
            t.AdvancedFrame = frame;
            changed |= t.Advance(clock.GameTime);
        }
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive) tweens[kept++] = t;
            else ended.Add(t);
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
        return changed;
    }

    /// Hands the states of the tweens that ended this frame back to the pool.
    public void EndFrame()
    {
        foreach (var t in ended)
        {
            t.Release();
            pool.Push(t);
        }
        ended.Clear();
    }

    public int Kill(object target, bool complete)
    {
        int n = 0;
        // Only the tweens running when the kill began: completions may start new ones.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }
}
