using System.Numerics;
using static Roadside.Platform.TweenState;

namespace Roadside.Platform;

/// Tweens of widgets: fill, alpha, colour, anchored position, slider value and a shake of the
/// anchored position. The target of each is the widget, so <c>Tweens.Kill(widget)</c> stops them.
public static class WidgetTweens
{
    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        Tweens.Of(image, image.Object, Animated.FillAmount, End(to), duration);

    /// The alpha of an image, raw image or text (its colour's alpha).
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tweens.Of(graphic, graphic.Object, Animated.GraphicAlpha, End(to), duration);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.Of(group, group.Object, Animated.GroupAlpha, End(to), duration);

    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.Of(graphic, graphic.Object, Animated.GraphicColor, End(to), duration);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tweens.Of(rect, rect.Object, Animated.AnchoredPosition, End(to), duration);

    public static Tween TweenValue(this Slider slider, float to, float duration) =>
        Tweens.Of(slider, slider.Object, Animated.SliderValue, End(to), duration);

    /// Shakes the widget about its anchored position in canvas units, ending where it began.
    public static Tween ShakePosition(this RectTransform rect, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(rect, rect.Object, Animated.AnchoredPositionShake, duration, new Vector3(strength, strength, 0f),
            vibrato, randomness, snapping, fadeOut);
}
