namespace Roadside.Platform;

/// One thing the window draws over the 3D view, in screen pixels (top-left origin). Items come in
/// drawing order: draw each over the ones before it.
/// - <see cref="Rect"/> is the rectangle as if unturned; turn it by <see cref="Rotation"/> degrees
///   clockwise about its centre.
/// - <see cref="Color"/> already carries every fade (the colour's own alpha times the canvas group
///   alphas) and the pressed or disabled tint; draw it as it is.
/// - <see cref="Fill"/> and <see cref="FillAmount"/> show a share of the item: horizontal from the
///   left, vertical from the bottom, radial as a clockwise sweep from the top. They apply to panels,
///   icons and pictures alike.
/// - <see cref="Clip"/>, when set, is a screen rectangle outside of which nothing of the item shows.
/// - Text: <see cref="Text"/> at <see cref="FontSize"/> pixels, bold or not, placed in the rectangle by
///   <see cref="Alignment"/>, wrapped at its width when <see cref="Wrap"/> is set, shrunk until it fits
///   when <see cref="ShrinkToFit"/> is set.
public readonly struct UIDrawItem
{
    public UIDrawKind Kind { get; init; }

    public Rect Rect { get; init; }

    /// Degrees, clockwise, about the rectangle's centre.
    public float Rotation { get; init; }

    public Color Color { get; init; }

    /// Corner radius in pixels for panels and pictures (0: square corners).
    public float CornerRadius { get; init; }

    public IconShape Icon { get; init; }

    /// The picture's texture (pictures only); upload again when its version changes.
    public Texture? Texture { get; init; }

    /// Fit the picture or icon inside the rectangle keeping its proportions, centred.
    public bool PreserveAspect { get; init; }

    public ImageFill Fill { get; init; }

    public float FillAmount { get; init; }

    public string? Text { get; init; }

    /// Font size in pixels.
    public float FontSize { get; init; }

    public bool Bold { get; init; }

    public TextAlignment Alignment { get; init; }

    public bool Wrap { get; init; }

    public bool ShrinkToFit { get; init; }

    public Rect? Clip { get; init; }

    /// The control this item shows is held down (its colour is already darkened).
    public bool Pressed { get; init; }

    /// The widget this item comes from.
    public Graphic Source { get; init; }
}
