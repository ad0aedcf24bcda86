using System.Numerics;

namespace Roadside.Platform;

/// Makes tweens. Value-specific helpers (positions, colours, fills) are extension methods beside the
/// types they animate; all of them come down to <see cref="To"/>.
public static class Tweens
{
    static TweenRunner Runner => GameHost.Current!.Tweens;

    /// A tween of any value: <paramref name="begin"/> runs when the tween starts (after its delay),
    /// reads the start value and returns the function that applies an eased share in [0, 1].
    public static Tween To(object target, SceneObject? owner, float duration, Func<Action<float>> begin) =>
        Runner.Add(target, owner, duration, begin);

    public static Tween Float(object target, SceneObject? owner, Func<float> get, Action<float> set, float to, float duration) =>
        To(target, owner, duration, () =>
        {
            float from = get();
            return t => set(t >= 1f ? to : from + (to - from) * t);
        });

    public static Tween Vector(object target, SceneObject? owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        To(target, owner, duration, () =>
        {
            var from = get();
            return t => set(t >= 1f ? to : Vector3.Lerp(from, to, t));
        });

    /// Kills the tweens of a target; with complete they jump to their end and run their completions.
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);

    /// A shake of a position about where it stood: the offset changes direction vibrato times a
    /// second, each new direction turned at most randomness degrees from the opposite of the last,
    /// and (with fade-out) shrinks to nothing by the end, where the position is back where it began.
    public static Tween Shake(object target, SceneObject? owner, Func<Vector3> get, Action<Vector3> set,
        float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        return To(target, owner, duration, () =>
        {
            var origin = get();
            int points = Math.Max(1, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(duration, 0.01f)));
            var offsets = new Vector3[points + 1];
            var random = new Random(HashCode.Combine(target, points));
            var direction = RandomDirection(random);
            for (int i = 0; i < points; i++)
            {
                float fade = fadeOut ? 1f - (float)i / points : 1f;
                offsets[i] = direction * strength * fade;
                direction = Turn(-direction, randomness, random);
            }
            offsets[points] = Vector3.Zero;
            return t =>
            {
                if (t >= 1f) { set(origin); return; }
                float at = t * points;
                int k = Math.Min((int)at, points - 1);
                var offset = Vector3.Lerp(k == 0 ? Vector3.Zero : offsets[k - 1], offsets[k], at - k);
                var p = origin + offset;
                if (snapping) p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
                set(p);
            };
        }).SetEase(Ease.Linear);
    }

    static Vector3 RandomDirection(Random r)
    {
        var v = new Vector3((float)r.NextDouble() * 2 - 1, (float)r.NextDouble() * 2 - 1, 0);
        return v.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
    }

    static Vector3 Turn(Vector3 direction, float maxDegrees, Random r)
    {
        float angle = ((float)r.NextDouble() * 2 - 1) * maxDegrees * Angles.Deg2Rad;
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        return Vector3.Transform(direction, q);
    }
}
