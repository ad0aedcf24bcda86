/*
 * Says where in its rectangle a text is drawn.
 */
namespace Roadside.Platform;

public enum TextAlignment
{
    /// <summary>
    /// TopLeft is zero, so non-text draw items carry it.
    /// </summary>
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
