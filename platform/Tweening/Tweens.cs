using System.Numerics;

namespace Roadside.Platform;

/// Makes tweens. Value-specific helpers (positions, colours, fills) are extension methods beside the
/// types they animate; they keep their values in the pooled tween and start without allocating.
/// Any other value is tweened through <see cref="To"/>.
public static class Tweens
{
    static TweenRunner Runner => GameHost.Current!.Tweens;

    /// A tween of any value: <paramref name="begin"/> runs when the tween starts (after its delay),
    /// reads the start value and returns the function that applies an eased share in [0, 1].
    public static Tween To(object target, SceneObject? owner, float duration, Func<Action<float>> begin)
    {
        var tween = Runner.Add(target, owner, duration);
        tween.AnimateCustom(begin);
        return new Tween(tween);
    }

    public static Tween Float(object target, SceneObject? owner, Func<float> get, Action<float> set, float to, float duration) =>
        To(target, owner, duration, () =>
        {
            float from = get();
            return t => set(t >= 1f ? to : from + (to - from) * t);
        });

    /// A tween of one of the values the engine knows (a transform's, a widget's, a material's).
    internal static Tween Of(object target, SceneObject? owner, TweenState.Animated what, Vector4 to, float duration)
    {
        var tween = Runner.Add(target, owner, duration);
        tween.Animate(what, to);
        return new Tween(tween);
    }

    /// A turn to Euler angles the shorter way, ending exactly on them.
    internal static Tween Turn(Transform target, TweenState.Animated what, Vector3 euler, float duration)
    {
        var tween = Runner.Add(target, target.Object, duration);
        tween.AnimateRotation(what, euler);
        return new Tween(tween);
    }

    /// A shake of a position about where it stood (see <see cref="ShakeOffsets"/>).
    internal static Tween Shake(object target, SceneObject owner, TweenState.Animated what, float duration,
        Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        var tween = Runner.Add(target, owner, duration);
        tween.AnimateShake(what, strength, vibrato, randomness, snapping, fadeOut);
        tween.SetEase(Ease.Linear);
        return new Tween(tween);
    }

    /// Kills the tweens of a target; with complete they jump to their end and run their completions.
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);
}
