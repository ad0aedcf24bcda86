using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Ui;

/// Lays out and draws text in the interface font: wrapping at the rectangle's width, aligning
/// within it, and shrinking to fit when asked. A text widget's layout is kept until its text, size
/// or rectangle changes; laying out copies no text.
internal sealed class TextPainter(FontAtlas font, ShapePainter shapes)
{
    /// Shrinking to fit stops at this share of the asked size.
    const float SmallestShrink = 0.6f;

    /// Frames a layout is kept after its text was last drawn.
    const int FramesKeptUnused = 600;

    /// Layouts made ahead, for the texts that first show during play (an end panel's, say).
    const int LayoutsMadeAhead = 32;

    readonly Dictionary<object, TextLayout> kept = new(256, ReferenceEqualityComparer.Instance);
    readonly List<object> unused = new(256);
    /// Layouts let go, for the next texts to show.
    readonly Stack<TextLayout> spare = MadeAhead();
    readonly TextLayout scratch = new();
    long frame;

    static Stack<TextLayout> MadeAhead()
    {
        var layouts = new Stack<TextLayout>(LayoutsMadeAhead * 4);
        for (int i = 0; i < LayoutsMadeAhead; i++) layouts.Push(new TextLayout());
        return layouts;
    }

    float Scale(float size) => size * font.LineEms / font.PixelsPerLine;

    public float LineHeight(float size) => size * font.LineEms;

    public float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        float scale = Scale(size), width = 0;
        foreach (var rune in text.EnumerateRunes()) width += font.Find(rune.Value, bold).Advance * scale;
        return width;
    }

    /// Ends a frame: layouts of texts not drawn for a while are let go.
    public void EndFrame()
    {
        frame++;
        if (frame % FramesKeptUnused != 0) return;
        unused.Clear();
        foreach (var (owner, layout) in kept)
            if (frame - layout.LastUsed > FramesKeptUnused) unused.Add(owner);
        foreach (var owner in unused)
            if (kept.Remove(owner, out var layout)) spare.Push(layout);
    }

    /// Draws a text; with an owner (the text widget), its layout is kept for the next frames.
    public void Draw(string text, Rectangle r, float size, bool bold, TextAlignment alignment, bool wrap, bool shrinkToFit, RlColor color, object? owner = null)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        var layout = LayoutFor(owner, text, r, size, bold, wrap, shrinkToFit);
        size = layout.Size;

        float lineHeight = LineHeight(size);
        float blockHeight = layout.Lines.Count * lineHeight;
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float y = row switch
        {
            0 => r.Y,
            1 => r.Y + (r.Height - blockHeight) / 2,
            _ => r.Y + r.Height - blockHeight,
        };
        float scale = Scale(size);
        var texture = font.Texture;
        foreach (var (start, length, width) in layout.Lines)
        {
            float x = column switch
            {
                0 => r.X,
                1 => r.X + (r.Width - width) / 2,
                _ => r.X + r.Width - width,
            };
            // Whole pixels keep small type crisp.
            float pen = MathF.Round(x), top = MathF.Round(y);
            foreach (var rune in text.AsSpan(start, length).EnumerateRunes())
            {
                var g = font.Find(rune.Value, bold);
                if (g.Source.Width > 0 && rune.Value != ' ')
                {
                    var dest = new Rectangle(pen + g.OffsetX * scale, top + g.OffsetY * scale, g.Source.Width * scale, g.Source.Height * scale);
                    var uv = new Rectangle(g.Source.X / texture.Width, g.Source.Y / texture.Height, g.Source.Width / texture.Width, g.Source.Height / texture.Height);
                    shapes.Glyph(texture.Id, font.Smooth, dest, uv, color, scale);
                }
                pen += g.Advance * scale;
            }
            y += lineHeight;
        }
    }

    TextLayout LayoutFor(object? owner, string text, Rectangle r, float size, bool bold, bool wrap, bool shrinkToFit)
    {
        TextLayout? layout = null;
        if (owner != null && kept.TryGetValue(owner, out layout) && layout.IsFor(text, r.Width, r.Height, size, bold, wrap, shrinkToFit))
        {
            layout.LastUsed = frame;
            return layout;
        }
        if (owner == null) layout = scratch;
        else if (layout == null) kept.Add(owner, layout = spare.Count > 0 ? spare.Pop() : new TextLayout());
        layout.Text = text;
        layout.Width = r.Width;
        layout.Height = r.Height;
        layout.AskedSize = size;
        layout.Bold = bold;
        layout.Wrap = wrap;
        layout.ShrinkToFit = shrinkToFit;
        layout.LastUsed = frame;
        Layout(layout, size);
        if (shrinkToFit)
        {
            float smallest = size * SmallestShrink;
            while (size > smallest && !Fits(layout, r, size))
            {
                size = Math.Max(smallest, size * 0.92f);
                Layout(layout, size);
            }
        }
        layout.Size = size;
        return layout;
    }

    bool Fits(TextLayout layout, Rectangle r, float size)
    {
        if (layout.Lines.Count * LineHeight(size) > r.Height + 0.5f) return false;
        foreach (var line in layout.Lines)
            if (line.Width > r.Width + 0.5f) return false;
        return true;
    }

    /// Breaks the text into lines: at every newline, and with wrapping, between words where a
    /// line would grow wider than the rectangle (a word longer than a line stays whole).
    void Layout(TextLayout layout, float size)
    {
        var lines = layout.Lines;
        lines.Clear();
        string text = layout.Text;
        float space = Measure(" ", size, layout.Bold);
        int paragraph = 0;
        while (paragraph <= text.Length)
        {
            int end = text.IndexOf('\n', paragraph);
            if (end < 0) end = text.Length;
            // A line ending written as "\r\n" leaves its '\r' out of the line.
            int stop = end > paragraph && text[end - 1] == '\r' ? end - 1 : end;
            if (!layout.Wrap) lines.Add((paragraph, stop - paragraph, Measure(text.AsSpan(paragraph, stop - paragraph), size, layout.Bold)));
            else WrapParagraph(layout, paragraph, stop, size, space);
            paragraph = end + 1;
        }
    }

    /// Words go on a line one space apart; a line begins at its first word that is not empty
    /// (spaces that would begin a line are left out).
    void WrapParagraph(TextLayout layout, int from, int to, float size, float space)
    {
        string text = layout.Text;
        int lineStart = from, lineEnd = from;
        float width = 0;
        bool empty = true;
        for (int word = from; word <= to;)
        {
            int wordEnd = text.IndexOf(' ', word, to - word);
            if (wordEnd < 0) wordEnd = to;
            if (empty && wordEnd == word)
            {
                word = wordEnd + 1;
                continue;
            }
            float w = Measure(text.AsSpan(word, wordEnd - word), size, layout.Bold);
            if (!empty && width + space + w > layout.Width)
            {
                layout.Lines.Add((lineStart, lineEnd - lineStart, width));
                width = 0;
                empty = true;
            }
            if (empty) lineStart = word;
            else width += space;
            width += w;
            lineEnd = wordEnd;
            if (wordEnd > word) empty = false;
            word = wordEnd + 1;
        }
        layout.Lines.Add(empty ? (lineStart, 0, 0f) : (lineStart, lineEnd - lineStart, width));
    }
}
