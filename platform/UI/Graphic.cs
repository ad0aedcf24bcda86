namespace Roadside.Platform;

/// A widget that draws: image, raw image or text.
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// Whether the pointer can hit this widget.
    public bool RaycastTarget { get; set; } = true;
}
