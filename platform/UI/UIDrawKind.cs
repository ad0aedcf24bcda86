namespace Roadside.Platform;

/// What a user-interface draw item draws.
public enum UIDrawKind
{
    /// A rectangle of colour with rounded corners (an image without a picture, or a raw image
    /// without a texture).
    Panel,
    /// An icon drawn from shapes in the item's colour, fitted into the rectangle.
    Icon,
    /// A texture stretched over the rectangle (fitted, keeping its proportions, when asked to),
    /// multiplied by the item's colour.
    Picture,
    /// A string in the system's sans font.
    Text,
}
