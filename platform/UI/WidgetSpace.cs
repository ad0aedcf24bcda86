using System.Numerics;

namespace Roadside.Platform;

/// Where a widget's rectangle lies on the screen. Local points are canvas units measured from the
/// rectangle's top-left corner; the rectangle is scaled and turned about its pivot.
internal readonly struct WidgetSpace
{
    public WidgetSpace(Vector2 pivotOnScreen, float angle, Vector2 scale, Vector2 size, Vector2 pivot)
    {
        PivotOnScreen = pivotOnScreen;
        Angle = angle;
        Scale = scale;
        Size = size;
        Pivot = pivot;
    }

    /// The pivot in screen pixels.
    public Vector2 PivotOnScreen { get; }

    /// Degrees, clockwise on the screen, summed over the widget and its ancestors.
    public float Angle { get; }

    /// Screen pixels per canvas unit along the widget's own axes (canvas scale times every scale
    /// on the way down).
    public Vector2 Scale { get; }

    /// The rectangle's size in canvas units.
    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    public Vector2 ToScreen(Vector2 local) => PivotOnScreen + Rotate((local - Pivot * Size) * Scale, Angle);

    public Vector2 ToLocal(Vector2 screen)
    {
        var v = Rotate(screen - PivotOnScreen, -Angle);
        return new Vector2(Divide(v.X, Scale.X), Divide(v.Y, Scale.Y)) + Pivot * Size;
    }

    public bool Contains(Vector2 screen)
    {
        var q = ToLocal(screen);
        return q.X >= 0 && q.Y >= 0 && q.X <= Size.X && q.Y <= Size.Y;
    }

    /// The rectangle on the screen as if unturned (turn it by <see cref="Angle"/> about its centre).
    public Rect ScreenRect
    {
        get
        {
            var size = Vector2.Abs(Size * Scale);
            var center = ToScreen(Size / 2f);
            return new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
        }
    }

    /// The smallest axis-aligned screen rectangle holding the turned rectangle.
    public Rect ScreenBounds
    {
        get
        {
            if (Angle % 360f == 0f) return ScreenRect;
            var a = ToScreen(Vector2.Zero);
            var b = ToScreen(new Vector2(Size.X, 0));
            var c = ToScreen(Size);
            var d = ToScreen(new Vector2(0, Size.Y));
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// A child's space from its placement in this rectangle.
    public WidgetSpace Child(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition,
        Vector2 sizeDelta, Vector2 scale, float rotation)
    {
        var lo = anchorMin * Size;
        var hi = anchorMax * Size;
        var size = hi - lo + sizeDelta;
        var pivotLocal = Vector2.Lerp(lo, hi, pivot) + anchoredPosition;
        return new WidgetSpace(ToScreen(pivotLocal), Angle + rotation, Scale * scale, size, pivot);
    }

    /// A child laid out over the whole of this rectangle.
    public WidgetSpace Filling(Vector2 scale) =>
        new(ToScreen(Size / 2f), Angle, Scale * scale, Size, new Vector2(0.5f));

    internal static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float r = degrees * Angles.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
