namespace Roadside.Desktop.Ui;

/// The shapes the interface shader draws, each with smooth (anti-aliased) edges.
internal enum ShapeKind
{
    /// A rectangle with rounded corners: Local is the position from its centre, Shape is
    /// (half width, half height, corner radius).
    Box = 0,
    /// A ring: Local from the centre, Shape is (outer radius, inner radius).
    Ring = 1,
    /// A triangle: Shape holds the distances to its three edges.
    Triangle = 2,
    /// A glyph of the smooth-scaling font: Local is the atlas coordinate, Shape.x the half width of
    /// the soft edge in distance-field units (wider for smaller type).
    SmoothGlyph = 3,
    /// A glyph of the fall-back bitmap font: Local is the atlas coordinate.
    BitmapGlyph = 4,
    /// A picture: Local is the texture coordinate, Shape is (half width, half height).
    Picture = 5,
}
