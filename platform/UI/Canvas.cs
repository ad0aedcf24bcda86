using System.Numerics;

namespace Roadside.Platform;

/// The root of a widget tree, drawn over the 3D view. Higher sorting orders draw later, on top, and
/// receive the pointer first; canvases of equal order keep the order they were made in. A disabled
/// canvas hides and silences its whole tree. The canvas scales its reference resolution to fit the
/// screen. A canvas inside another canvas is laid out as a widget of its parent but sorts by its own
/// order.
public sealed class Canvas : Component, IAttachable
{
    public int SortingOrder { get; set; }

    /// Canvas units that the layout is made for; the screen scales them.
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// 0 scales with the screen's width, 1 with its height, in between a blend.
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// Screen pixels per canvas unit on a screen of the given size: the width and height ratios are
    /// blended on a logarithmic scale, so a blend of 0.5 treats widening and narrowing alike.
    public float ScaleFactor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0) return 1f;
        float logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        float logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// Whether this canvas sits inside another canvas.
    public bool IsNested => Object.Transform.Parent?.Object.GetComponentInParent<Canvas>() != null;

    void IAttachable.Attached() => ComponentRegistry<Canvas>.Add(this);
}
