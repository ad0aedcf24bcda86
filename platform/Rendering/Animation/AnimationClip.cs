using System.Numerics;

namespace Roadside.Platform;

/// A named animation made of transform curves, played by a <see cref="LegacyAnimation"/>.
///
/// <code>
/// var rise = new AnimationClip("Rise")
///     .Curve("", TransformProperty.LocalPosition, (0f, new(0, -3, 0)), (2f, Vector3.Zero))
///     .Curve("Door", TransformProperty.LocalRotation, (1.5f, Vector3.Zero), (2f, new(0, 90, 0)));
/// </code>
public sealed class AnimationClip
{
    readonly List<TransformCurve> curves = [];

    public AnimationClip(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<TransformCurve> Curves => curves;

    /// Seconds: the time of the last key of any curve.
    public float Length { get; private set; }

    public AnimationClip Curve(TransformCurve curve)
    {
        curves.Add(curve);
        Length = MathF.Max(Length, curve.Length);
        return this;
    }

    public AnimationClip Curve(string path, TransformProperty property, params (float Time, Vector3 Value)[] keys) =>
        Curve(new TransformCurve(path, property, keys.Select(k => new Keyframe(k.Time, k.Value))));

    public override string ToString() => Name;
}
