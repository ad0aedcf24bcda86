namespace Roadside.Desktop.Ui;

/// Where a character's picture sits in the font atlas and how it is placed, in atlas pixels at the
/// atlas's base size: the picture's offset from the pen at the top of the line, and the advance.
internal readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);
