using System.Numerics;

namespace Roadside.Platform;

/// Key-framed values of one transform property of the clip's object or of a named child.
/// Between keys the value eases in and out (smooth) or runs straight (linear); before the first
/// key and after the last it holds.
public sealed class TransformCurve
{
    public TransformCurve(string path, TransformProperty property, IEnumerable<Keyframe> keys, bool smooth = true)
    {
        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        if (Keys.Count == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Smooth = smooth;
    }

    /// Path below the animated object, names separated by '/' ("" for the object itself).
    public string Path { get; }

    public TransformProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys { get; }

    public bool Smooth { get; }

    public float Length => Keys[^1].Time;

    public Vector3 Evaluate(float time)
    {
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (int i = 1; i < Keys.Count; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time > to.Time) continue;
            float span = to.Time - from.Time;
            float t = span <= 0f ? 1f : (time - from.Time) / span;
            if (Smooth) t = t * t * (3f - 2f * t);
            return Vector3.Lerp(from.Value, to.Value, t);
        }
        return Keys[^1].Value;
    }

    internal void ApplyTo(Transform target, float time)
    {
        var value = Evaluate(time);
        switch (Property)
        {
            case TransformProperty.LocalPosition: target.LocalPosition = value; break;
            case TransformProperty.LocalRotation: target.LocalEulerAngles = value; break;
            case TransformProperty.LocalScale: target.LocalScale = value; break;
        }
    }
}
