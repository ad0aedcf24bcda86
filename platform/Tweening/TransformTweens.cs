using System.Numerics;

namespace Roadside.Platform;

/// Tweens of a transform: position, local position or one axis of it, rotation to Euler angles the
/// short way, scale or one axis of it, and position shake. The target is the transform.
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.Vector(t, t.Object, () => t.Position, v => t.Position = v, to, duration);

    public static Tween TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.Vector(t, t.Object, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    public static Tween TweenLocalX(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.Object, () => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, to, duration);

    public static Tween TweenLocalY(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.Object, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, to, duration);

    public static Tween TweenLocalZ(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.Object, () => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, to, duration);

    public static Tween TweenPositionY(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.Object, () => t.Position.Y, y => t.Position = t.Position with { Y = y }, to, duration);

    /// World rotation to Euler angles, turning the shorter way; ends exactly on the given angles.
    public static Tween TweenRotation(this Transform t, Vector3 euler, float duration)
    {
        var to = Angles.FromEuler(euler);
        return Tweens.To(t, t.Object, duration, () =>
        {
            var from = t.Rotation;
            return s =>
            {
                if (s >= 1f) t.EulerAngles = euler;
                else t.Rotation = Quaternion.Slerp(from, to, s);
            };
        });
    }

    /// Local rotation to Euler angles, turning the shorter way; ends exactly on the given angles.
    public static Tween TweenLocalRotation(this Transform t, Vector3 euler, float duration)
    {
        var to = Angles.FromEuler(euler);
        return Tweens.To(t, t.Object, duration, () =>
        {
            var from = t.LocalRotation;
            return s =>
            {
                if (s >= 1f) t.LocalEulerAngles = euler;
                else t.LocalRotation = Quaternion.Slerp(from, to, s);
            };
        });
    }

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Tweens.Vector(t, t.Object, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    public static Tween TweenScaleX(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.Object, () => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, to, duration);

    public static Tween TweenScaleY(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.Object, () => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, to, duration);

    public static Tween TweenScaleZ(this Transform t, float to, float duration) =>
        Tweens.Float(t, t.Object, () => t.LocalScale.Z, z => t.LocalScale = t.LocalScale with { Z = z }, to, duration);

    /// A plain timer: a tween of the scale to itself whose completion is the point.
    public static Tween Timer(this Transform t, float seconds) => t.TweenScale(t.LocalScale, seconds);

    public static Tween ShakePosition(this Transform t, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(t, t.Object, () => t.LocalPosition, v => t.LocalPosition = v, duration,
            new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// Kills this transform's tweens without completing them.
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);
}
