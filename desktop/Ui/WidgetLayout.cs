namespace Roadside.Desktop.Ui;

/// Places the widget tree of each canvas on the screen: anchors in the parent's rectangle, the
/// pivot, the anchored position and the size, in canvas units that the canvas scales to the screen.
internal static class WidgetLayout
{
    /// How many screen pixels one canvas unit covers: the reference resolution scaled to the screen,
    /// between matching its width (0) and its height (1).
    public static float CanvasScale(Canvas canvas, float width, float height)
    {
        var reference = canvas.ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0) return 1f;
        float byWidth = MathF.Log2(width / reference.X), byHeight = MathF.Log2(height / reference.Y);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * Math.Clamp(canvas.MatchWidthOrHeight, 0f, 1f));
    }

    /// A widget's rectangle in screen pixels within its parent's, where unit is the pixels per
    /// canvas unit at this depth (scales of the widgets above included).
    public static Rectangle Place(RectTransform t, Rectangle parent, float unit)
    {
        float left = parent.X + parent.Width * t.AnchorMin.X, right = parent.X + parent.Width * t.AnchorMax.X;
        float top = parent.Y + parent.Height * t.AnchorMin.Y, bottom = parent.Y + parent.Height * t.AnchorMax.Y;
        var size = new Vector2(right - left, bottom - top) + t.SizeDelta * unit;
        var anchor = new Vector2(left + (right - left) * t.Pivot.X, top + (bottom - top) * t.Pivot.Y);
        var pivot = anchor + t.AnchoredPosition * unit;
        var scaled = size * t.Scale;
        return new Rectangle(pivot - scaled * t.Pivot, scaled);
    }
}
