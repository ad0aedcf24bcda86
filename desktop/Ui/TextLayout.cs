namespace Roadside.Desktop.Ui;

/// A text broken into lines for a rectangle: each line a stretch of the text (no copies), with its
/// width, at the size the text ends up drawn at. Kept per text widget until the text, its size or
/// its rectangle changes.
internal sealed class TextLayout
{
    /// Room for a few lines from the start: most texts are one to four lines.
    public readonly List<(int Start, int Length, float Width)> Lines = new(4);

    /// What the layout was made for.
    public string Text = "";
    public float Width, Height, AskedSize;
    public bool Bold, Wrap, ShrinkToFit;

    /// The size the text is drawn at (below the asked size when it shrank to fit).
    public float Size;

    /// The frame it was last drawn in, so that layouts of texts no longer shown can go.
    public long LastUsed;

    /// Whether it was made for this text, size and rectangle (the height counts only for a text
    /// that shrinks to fit).
    public bool IsFor(string text, float width, float height, float size, bool bold, bool wrap, bool shrinkToFit) =>
        text == Text && width == Width && (!shrinkToFit || height == Height) && size == AskedSize
        && bold == Bold && wrap == Wrap && shrinkToFit == ShrinkToFit;
}
