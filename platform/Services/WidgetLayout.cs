using System.Numerics;

namespace Roadside.Platform;

/// Where a widget hangs in its parent: anchors and pivot (shares; 0,0 is the top-left corner).
internal readonly record struct WidgetLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot)
{
    /// Fills the parent.
    public static readonly WidgetLayout Stretch = new(Vector2.Zero, Vector2.One, new Vector2(0.5f));
    public static readonly WidgetLayout Centre = new(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
    public static readonly WidgetLayout TopLeft = new(Vector2.Zero, Vector2.Zero, Vector2.Zero);
    public static readonly WidgetLayout TopRight = new(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0));
    public static readonly WidgetLayout TopCentre = new(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
    public static readonly WidgetLayout BottomLeft = new(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
    public static readonly WidgetLayout BottomCentre = new(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
    public static readonly WidgetLayout LeftMiddle = new(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));

    /// Anchored at one point of the parent, with the pivot at the same share of the widget.
    public static WidgetLayout At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));
}
