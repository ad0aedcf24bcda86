namespace Roadside.Platform;

/// A widget that draws: image, raw image or text. A disabled graphic neither draws nor catches the
/// pointer; a fully transparent one still catches it (invisible touch areas and drop targets).
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// Whether the pointer can hit this widget.
    public bool RaycastTarget { get; set; } = true;

    /// The widget's rectangle transform, if it has one.
    public RectTransform? RectTransform => Object.GetComponent<RectTransform>();
}
