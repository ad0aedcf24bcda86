using System.Numerics;

namespace Roadside.Platform;

/// Tweens of widgets: fill, alpha, colour, anchored position, slider value and a shake of the
/// anchored position. The target of each is the widget, so <c>Tweens.Kill(widget)</c> stops them.
public static class WidgetTweens
{
    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        Tweens.Float(image, image.Object, () => image.FillAmount, v => image.FillAmount = v, to, duration);

    /// The alpha of an image, raw image or text (its colour's alpha).
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tweens.Float(graphic, graphic.Object, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), to, duration);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.Float(group, group.Object, () => group.Alpha, a => group.Alpha = a, to, duration);

    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.To(graphic, graphic.Object, duration, () =>
        {
            var from = graphic.Color;
            return t => graphic.Color = t >= 1f ? to : Color.Lerp(from, to, t);
        });

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tweens.Vector(rect, rect.Object, () => new Vector3(rect.AnchoredPosition, 0f),
            v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(to, 0f), duration);

    public static Tween TweenValue(this Slider slider, float to, float duration) =>
        Tweens.Float(slider, slider.Object, () => slider.Value, v => slider.Value = v, to, duration);

    /// Shakes the widget about its anchored position in canvas units, ending where it began.
    public static Tween ShakePosition(this RectTransform rect, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(rect, rect.Object, () => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y),
            duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);
}
