namespace Roadside.Platform;

/// The running tweens of a host, advanced once a frame on game time.
internal sealed class TweenRunner
{
    readonly Clock clock;
    readonly List<Tween> tweens = [];

    public TweenRunner(Clock clock) => this.clock = clock;

    public int Count => tweens.Count;

    public Tween Add(object target, SceneObject? owner, float duration, Func<Action<float>> begin)
    {
        var tween = new Tween(target, owner, duration, begin, clock.EventTime);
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
        tweens.RemoveAll(t => !t.IsActive);
        return changed;
    }

    public int Kill(object target, bool complete)
    {
        int n = 0;
        foreach (var t in tweens.ToArray())
        {
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(object target) => tweens.Exists(t => t.IsActive && ReferenceEquals(t.Target, target));
}
