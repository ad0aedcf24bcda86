using System.Numerics;

namespace Roadside.Platform;

/// Places a widget inside its parent's rectangle, in canvas units (the canvas's reference
/// resolution, y pointing down from the top-left corner). Anchors are shares of the parent
/// rectangle (0,0 top-left, 1,1 bottom-right); the pivot is a share of the widget's own size.
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// The pivot's offset from the anchor point, in canvas units.
    public Vector2 AnchoredPosition { get; set; }

    /// The size beyond what the anchors stretch to (with anchors together, the size itself).
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 Scale { get; set; } = Vector2.One;
}
