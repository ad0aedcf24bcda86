namespace Roadside.Game;

/// Where a widget sits in its parent, in canvas units (1280×720 for a full screen).
public readonly record struct Layout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// The whole parent rectangle.
    public static Layout Fill => new(Vector2.Zero, Vector2.One, Middle, Vector2.Zero, Vector2.Zero);

    /// The parent rectangle less a margin on every side.
    public static Layout Inset(float margin) => new(Vector2.Zero, Vector2.One, Middle, Vector2.Zero, new Vector2(-2 * margin));

    /// A box of the given size at an anchor of the parent. x and y are the distances in from the
    /// anchored edges (from the right edge for the right anchors, up from the bottom for the bottom
    /// ones); along a centred axis they move right and down.
    public static Layout At(Anchor anchor, float x, float y, float width, float height)
    {
        var point = PointOf(anchor);
        float dx = point.X == 1f ? -x : x;
        float dy = point.Y == 1f ? -y : y;
        return new Layout(point, point, point, new Vector2(dx, dy), new Vector2(width, height));
    }

    /// A box centred in the parent, moved by (x, y).
    public static Layout Center(float width, float height, float x = 0f, float y = 0f) =>
        At(Anchor.Center, x, y, width, height);

    /// A band across the full width of the parent at its top (y down from the top edge).
    public static Layout TopBand(float y, float height, float sideMargin = 0f) =>
        new(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(-2 * sideMargin, height));

    static Vector2 PointOf(Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => new(0f, 0f),
        Anchor.Top => new(0.5f, 0f),
        Anchor.TopRight => new(1f, 0f),
        Anchor.Left => new(0f, 0.5f),
        Anchor.Center => new(0.5f, 0.5f),
        Anchor.Right => new(1f, 0.5f),
        Anchor.BottomLeft => new(0f, 1f),
        Anchor.Bottom => new(0.5f, 1f),
        _ => new(1f, 1f),
    };

    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = Position;
        rect.SizeDelta = Size;
    }
}
