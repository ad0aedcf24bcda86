/*
 * Carries a tween's value from its start to its end. An Animate method records the kind of value
 * and its target, Start calls ReadStart once to capture the beginning, then Advance or a
 * completing Kill calls Apply with an eased share. Both switches cast Target to the type the kind
 * implies, so the kind must match the object given to Begin. Neither switch has a default, so a
 * new kind needs a case in each or it silently does nothing.
 */
using System.Numerics;

namespace Roadside.Platform;

/// The value a tween animates. The engine's own tweens (of transforms, widgets and materials)
/// keep their start and end in the state and set the value without a closure; any other value
/// comes with a function that reads its start and returns how to apply a share.
internal sealed partial class TweenState
{
    /// What the tween sets. The target is the transform, widget or material named.
    public enum Animated
    {
        Custom,
        Position,
        LocalPosition,
        LocalX,
        LocalY,
        LocalZ,
        PositionY,
        Rotation,
        LocalRotation,
        LocalScale,
        LocalScaleX,
        LocalScaleY,
        LocalScaleZ,
        LocalPositionShake,
        FillAmount,
        GraphicAlpha,
        GroupAlpha,
        GraphicColor,
        AnchoredPosition,
        AnchoredPositionShake,
        SliderValue,
        MaterialColor,
    }

    /// <summary>
    /// Stays set when the state goes back to the pool, as do the start, end and angles; the next
    /// tween overwrites whatever its own kind reads.
    /// </summary>
    Animated animated;
    // Start and end: a float in X, a position in XYZ, a colour as RGBA, a rotation as a quaternion.
    Vector4 from, to;
    // A rotation ends exactly on the Euler angles it was given.
    Vector3 endAngles;
    Func<Action<float>>? begin;
    Action<float>? apply;
    /// <summary>
    /// A mutable struct, so the field must not be readonly: Set and Make would then change a copy
    /// and At would find no points.
    /// </summary>
    ShakeOffsets shake;

    public void Animate(Animated what, Vector4 end)
    {
        animated = what;
        to = end;
    }

    /// <summary>
    /// Keeps the end twice, as a quaternion to turn towards and as the angles to finish on. From 0
    /// to 370 degrees about one axis it turns only 10, then assigns 370.
    /// </summary>
    public void AnimateRotation(Animated what, Vector3 euler)
    {
        animated = what;
        var q = Angles.FromEuler(euler);
        to = new Vector4(q.X, q.Y, q.Z, q.W);
        endAngles = euler;
    }

    /// <summary>
    /// Leaves the end value alone, since a shake finishes where it began. The points are laid out
    /// only in ReadStart.
    /// </summary>
    public void AnimateShake(Animated what, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        animated = what;
        shake.Set(strength, vibrato, randomness, snapping, fadeOut);
    }

    /// <summary>
    /// The outer function runs once, when the tween starts, and can capture the start value; the
    /// action it returns then receives every eased share, the last being 1.
    /// </summary>
    public void AnimateCustom(Func<Action<float>> beginning)
    {
        animated = Animated.Custom;
        begin = beginning;
    }

    /// <summary>
    /// Drops the delegates because they can keep captured objects alive while the state waits in
    /// the pool. The shake keeps its array for reuse.
    /// </summary>
    void ReleaseValue()
    {
        begin = null;
        apply = null;
    }

    /// Reads the start value as the tween starts.
    void ReadStart()
    {
        switch (animated)
        {
            case Animated.Custom: apply = begin!(); break;
            case Animated.Position: from = Of(((Transform)Target).Position); break;
            case Animated.LocalPosition: from = Of(((Transform)Target).LocalPosition); break;
            // A single number fills all four components, and Apply reads it back from X.
            case Animated.LocalX: from = new Vector4(((Transform)Target).LocalPosition.X); break;
            case Animated.LocalY: from = new Vector4(((Transform)Target).LocalPosition.Y); break;
            case Animated.LocalZ: from = new Vector4(((Transform)Target).LocalPosition.Z); break;
            case Animated.PositionY: from = new Vector4(((Transform)Target).Position.Y); break;
            case Animated.Rotation: from = Of(((Transform)Target).Rotation); break;
            case Animated.LocalRotation: from = Of(((Transform)Target).LocalRotation); break;
            case Animated.LocalScale: from = Of(((Transform)Target).LocalScale); break;
            case Animated.LocalScaleX: from = new Vector4(((Transform)Target).LocalScale.X); break;
            case Animated.LocalScaleY: from = new Vector4(((Transform)Target).LocalScale.Y); break;
            case Animated.LocalScaleZ: from = new Vector4(((Transform)Target).LocalScale.Z); break;
            case Animated.LocalPositionShake:
                from = Of(((Transform)Target).LocalPosition);
                // The target's hash code is the seed, so while that code stays the same, shakes of
                // one target with equally many points take the same directions within a run. Ten
                // changes a second over 0.5 seconds give 5 points.
                shake.Make(Duration, HashCode.Combine(Target));
                break;
            case Animated.FillAmount: from = new Vector4(((Image)Target).FillAmount); break;
            case Animated.GraphicAlpha: from = new Vector4(((Graphic)Target).Color.A); break;
            case Animated.GroupAlpha: from = new Vector4(((CanvasGroup)Target).Alpha); break;
            case Animated.GraphicColor: from = Of(((Graphic)Target).Color); break;
            case Animated.AnchoredPosition: from = Of(((RectTransform)Target).AnchoredPosition); break;
            case Animated.AnchoredPositionShake:
                from = Of(((RectTransform)Target).AnchoredPosition);
                shake.Make(Duration, HashCode.Combine(Target));
                break;
            case Animated.SliderValue: from = new Vector4(((Slider)Target).Value); break;
            case Animated.MaterialColor: from = Of(((Material)Target).Color); break;
        }
    }

    /// Sets the value at the eased share s; at 1 it is exactly the end value.
    void Apply(float s)
    {
        // Returning the end itself avoids rounding error: from 2 to 10, a share of 0.25 gives 4
        // and a share of 1 gives exactly 10. A bounce can also touch 1 midway, so a share of 1
        // does not mean the tween is over. Custom values and shakes ignore this result, which may
        // mix in leftovers of an earlier tween.
        var v = s >= 1f ? to : from + (to - from) * s;
        switch (animated)
        {
            case Animated.Custom: apply!(s); break;
            case Animated.Position: ((Transform)Target).Position = Xyz(v); break;
            case Animated.LocalPosition: ((Transform)Target).LocalPosition = Xyz(v); break;
            // The other axes are read afresh at each step, so tweens of X and Y can run on one
            // transform together without undoing each other.
            case Animated.LocalX: { var t = (Transform)Target; t.LocalPosition = t.LocalPosition with { X = v.X }; break; }
            case Animated.LocalY: { var t = (Transform)Target; t.LocalPosition = t.LocalPosition with { Y = v.X }; break; }
            case Animated.LocalZ: { var t = (Transform)Target; t.LocalPosition = t.LocalPosition with { Z = v.X }; break; }
            case Animated.PositionY: { var t = (Transform)Target; t.Position = t.Position with { Y = v.X }; break; }
            // Setting the angles at the end matters because a quaternion cannot tell 370 degrees
            // from 10.
            case Animated.Rotation:
                if (s >= 1f) ((Transform)Target).EulerAngles = endAngles;
                else ((Transform)Target).Rotation = Slerp(s);
                break;
            case Animated.LocalRotation:
                if (s >= 1f) ((Transform)Target).LocalEulerAngles = endAngles;
                else ((Transform)Target).LocalRotation = Slerp(s);
                break;
            case Animated.LocalScale: ((Transform)Target).LocalScale = Xyz(v); break;
            case Animated.LocalScaleX: { var t = (Transform)Target; t.LocalScale = t.LocalScale with { X = v.X }; break; }
            case Animated.LocalScaleY: { var t = (Transform)Target; t.LocalScale = t.LocalScale with { Y = v.X }; break; }
            case Animated.LocalScaleZ: { var t = (Transform)Target; t.LocalScale = t.LocalScale with { Z = v.X }; break; }
            // The offset is added to the captured start, not to the current position, so other
            // movement during the shake is overwritten and offsets do not pile up.
            case Animated.LocalPositionShake: ((Transform)Target).LocalPosition = shake.At(Xyz(from), s); break;
            case Animated.FillAmount: ((Image)Target).FillAmount = v.X; break;
            case Animated.GraphicAlpha: { var g = (Graphic)Target; g.Color = g.Color.WithAlpha(v.X); break; }
            case Animated.GroupAlpha: ((CanvasGroup)Target).Alpha = v.X; break;
            case Animated.GraphicColor: ((Graphic)Target).Color = ToColor(v); break;
            case Animated.AnchoredPosition: ((RectTransform)Target).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case Animated.AnchoredPositionShake:
                var p = shake.At(Xyz(from), s);
                ((RectTransform)Target).AnchoredPosition = new Vector2(p.X, p.Y);
                break;
            case Animated.SliderValue: ((Slider)Target).Value = v.X; break;
            case Animated.MaterialColor: ((Material)Target).Color = ToColor(v); break;
        }
    }

    /// <summary>
    /// Quaternion.Slerp takes the shorter arc, so 350 to 10 degrees passes through 0.
    /// </summary>
    Quaternion Slerp(float s) =>
        Quaternion.Slerp(new Quaternion(from.X, from.Y, from.Z, from.W), new Quaternion(to.X, to.Y, to.Z, to.W), s);

    static Vector4 Of(Vector3 v) => new(v, 0f);

    static Vector4 Of(Vector2 v) => new(v, 0f, 0f);

    static Vector4 Of(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// The component order must match ToColor, or channels would swap.
    /// </summary>
    static Vector4 Of(Color c) => new(c.R, c.G, c.B, c.A);

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// The end of a tween as the state keeps it.
    public static Vector4 End(float value) => new(value);

    public static Vector4 End(Vector3 value) => Of(value);

    public static Vector4 End(Vector2 value) => Of(value);

    public static Vector4 End(Color value) => Of(value);
}
