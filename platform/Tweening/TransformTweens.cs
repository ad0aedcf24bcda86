using System.Numerics;
using static Roadside.Platform.TweenState;

namespace Roadside.Platform;

/// Tweens of a transform: position, local position or one axis of it, rotation to Euler angles the
/// short way, scale or one axis of it, and position shake. The target is the transform.
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.Of(t, t.Object, Animated.Position, End(to), duration);

    public static Tween TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tweens.Of(t, t.Object, Animated.LocalPosition, End(to), duration);

    public static Tween TweenLocalX(this Transform t, float to, float duration) =>
        Tweens.Of(t, t.Object, Animated.LocalX, End(to), duration);

    public static Tween TweenLocalY(this Transform t, float to, float duration) =>
        Tweens.Of(t, t.Object, Animated.LocalY, End(to), duration);

    public static Tween TweenLocalZ(this Transform t, float to, float duration) =>
        Tweens.Of(t, t.Object, Animated.LocalZ, End(to), duration);

    public static Tween TweenPositionY(this Transform t, float to, float duration) =>
        Tweens.Of(t, t.Object, Animated.PositionY, End(to), duration);

    /// World rotation to Euler angles, turning the shorter way; ends exactly on the given angles.
    public static Tween TweenRotation(this Transform t, Vector3 euler, float duration) =>
        Tweens.Turn(t, Animated.Rotation, euler, duration);

    /// Local rotation to Euler angles, turning the shorter way; ends exactly on the given angles.
    public static Tween TweenLocalRotation(this Transform t, Vector3 euler, float duration) =>
        Tweens.Turn(t, Animated.LocalRotation, euler, duration);

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Tweens.Of(t, t.Object, Animated.LocalScale, End(to), duration);

    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    public static Tween TweenScaleX(this Transform t, float to, float duration) =>
        Tweens.Of(t, t.Object, Animated.LocalScaleX, End(to), duration);

    public static Tween TweenScaleY(this Transform t, float to, float duration) =>
        Tweens.Of(t, t.Object, Animated.LocalScaleY, End(to), duration);

    public static Tween TweenScaleZ(this Transform t, float to, float duration) =>
        Tweens.Of(t, t.Object, Animated.LocalScaleZ, End(to), duration);

    /// A plain timer: a tween of the scale to itself whose completion is the point.
    public static Tween Timer(this Transform t, float seconds) => t.TweenScale(t.LocalScale, seconds);

    public static Tween ShakePosition(this Transform t, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(t, t.Object, Animated.LocalPositionShake, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// Kills this transform's tweens without completing them.
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);
}
