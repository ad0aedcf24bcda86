namespace Roadside.Platform;

/// A line or paragraph of text in the system's sans font.
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// Font size in canvas units.
    public float Size { get; set; } = 24f;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// Wraps at the rectangle's width; otherwise one line that may overflow.
    public bool Wrap { get; set; } = true;

    /// Shrinks the size down to fit the rectangle if it would overflow.
    public bool ShrinkToFit { get; set; }

    public override string ToString() => Value;
}
