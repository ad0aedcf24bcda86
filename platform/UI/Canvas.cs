using System.Numerics;

namespace Roadside.Platform;

/// The root of a widget tree, drawn over the 3D view. Higher sorting orders draw later, on top, and
/// receive the pointer first. The canvas scales its reference resolution to fit the screen.
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// Canvas units that the layout is made for; the screen scales them.
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// 0 scales with the screen's width, 1 with its height, in between a blend.
    public float MatchWidthOrHeight { get; set; } = 0.5f;
}
