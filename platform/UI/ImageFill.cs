namespace Roadside.Platform;

/// How a filled image shows its fill amount.
public enum ImageFill
{
    /// Not filled: the whole picture shows.
    None,
    /// From the left edge towards the right.
    Horizontal,
    /// From the bottom edge upwards.
    Vertical,
    /// A clockwise sweep from the top.
    Radial,
}
