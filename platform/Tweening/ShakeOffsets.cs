using System.Numerics;

namespace Roadside.Platform;

/// The path of a shake about where it stood: the offset changes direction vibrato times a second,
/// each new direction turned at most randomness degrees from the opposite of the last, and (with
/// fade-out) shrinks to nothing by the end, where the position is back where it began. The points
/// are kept in an array that a pooled tween reuses.
internal struct ShakeOffsets
{
    Vector3 strength;
    int vibrato;
    float randomness;
    bool snapping, fadeOut;
    Vector3[]? offsets;
    int points;

    public void Set(Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        this.strength = strength;
        this.vibrato = vibrato;
        this.randomness = randomness;
        this.snapping = snapping;
        this.fadeOut = fadeOut;
    }

    /// Lays out the points of a shake of the given length; the seed picks its directions.
    public void Make(float duration, int seed)
    {
        points = Math.Max(1, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(duration, 0.01f)));
        if (offsets == null || offsets.Length < points + 1) offsets = new Vector3[points + 1];
        uint random = (uint)HashCode.Combine(seed, points) | 1u;
        var direction = RandomDirection(ref random);
        for (int i = 0; i < points; i++)
        {
            float fade = fadeOut ? 1f - (float)i / points : 1f;
            offsets[i] = direction * strength * fade;
            direction = Turn(-direction, randomness, ref random);
        }
        offsets[points] = Vector3.Zero;
    }

    /// Where the shaken position stands at share t of the shake.
    public readonly Vector3 At(Vector3 origin, float t)
    {
        if (t >= 1f) return origin;
        float at = t * points;
        int k = Math.Min((int)at, points - 1);
        var offset = Vector3.Lerp(k == 0 ? Vector3.Zero : offsets![k - 1], offsets![k], at - k);
        var p = origin + offset;
        return snapping ? new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)) : p;
    }

    static Vector3 RandomDirection(ref uint random)
    {
        var v = new Vector3(Next(ref random) * 2 - 1, Next(ref random) * 2 - 1, 0);
        return v.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
    }

    static Vector3 Turn(Vector3 direction, float maxDegrees, ref uint random)
    {
        float angle = (Next(ref random) * 2 - 1) * maxDegrees * Angles.Deg2Rad;
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
    }

    /// A share in [0, 1) from a xorshift sequence: directions need no better randomness.
    static float Next(ref uint random)
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (random >> 8) / (float)(1 << 24);
    }
}
