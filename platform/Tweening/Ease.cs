namespace Roadside.Platform;

/// Ease curves. <see cref="Default"/> is quadratic ease-out: fast at the start, settling at the end.
public enum Ease
{
    Default,
    Linear,
    InOutSine,
    InBounce,
    OutBounce,
    InQuad,
    OutQuad,
    InOutQuad,
}

public static class Easing
{
    /// The eased share of a tween at t in [0, 1]; every curve gives 0 at 0 and 1 at 1.
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InQuad => t * t,
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            _ => 1f - (1f - t) * (1f - t), // Default and OutQuad
        };
    }

    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
