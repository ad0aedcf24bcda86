using System.Text;
using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Ui;

/// Lays out and draws text in the interface font: wrapping at the rectangle's width, aligning
/// within it, and shrinking to fit when asked.
internal sealed class TextPainter(FontAtlas font, ShapePainter shapes)
{
    /// Shrinking to fit stops at this share of the asked size.
    const float SmallestShrink = 0.6f;

    readonly List<(string Text, float Width)> lines = [];

    float Scale(float size) => size * font.LineEms / font.PixelsPerLine;

    public float LineHeight(float size) => size * font.LineEms;

    public float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        float scale = Scale(size), width = 0;
        foreach (var rune in text.EnumerateRunes()) width += font.Find(rune.Value, bold).Advance * scale;
        return width;
    }

    public void Draw(string text, Rectangle r, float size, bool bold, TextAlignment alignment, bool wrap, bool shrinkToFit, RlColor color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        Layout(text, r.Width, size, bold, wrap);
        if (shrinkToFit)
        {
            float smallest = size * SmallestShrink;
            while (size > smallest && !Fits(r, size))
            {
                size = Math.Max(smallest, size * 0.92f);
                Layout(text, r.Width, size, bold, wrap);
            }
        }

        float lineHeight = LineHeight(size);
        float blockHeight = lines.Count * lineHeight;
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float y = row switch
        {
            0 => r.Y,
            1 => r.Y + (r.Height - blockHeight) / 2,
            _ => r.Y + r.Height - blockHeight,
        };
        float scale = Scale(size);
        var texture = font.Texture;
        foreach (var (line, width) in lines)
        {
            float x = column switch
            {
                0 => r.X,
                1 => r.X + (r.Width - width) / 2,
                _ => r.X + r.Width - width,
            };
            // Whole pixels keep small type crisp.
            float pen = MathF.Round(x), top = MathF.Round(y);
            foreach (var rune in line.EnumerateRunes())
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

    bool Fits(Rectangle r, float size) =>
        lines.Count * LineHeight(size) <= r.Height + 0.5f && lines.All(l => l.Width <= r.Width + 0.5f);

    /// Breaks the text into lines: at every newline, and with wrapping, between words where a
    /// line would grow wider than the rectangle (a word longer than a line stays whole).
    void Layout(string text, float maxWidth, float size, bool bold, bool wrap)
    {
        lines.Clear();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap)
            {
                lines.Add((paragraph, Measure(paragraph, size, bold)));
                continue;
            }
            var line = new StringBuilder();
            float space = Measure(" ", size, bold);
            float width = 0;
            foreach (var word in paragraph.Split(' '))
            {
                float w = Measure(word, size, bold);
                if (line.Length > 0 && width + space + w > maxWidth)
                {
                    lines.Add((line.ToString(), width));
                    line.Clear();
                    width = 0;
                }
                if (line.Length > 0)
                {
                    line.Append(' ');
                    width += space;
                }
                line.Append(word);
                width += w;
            }
            lines.Add((line.ToString(), width));
        }
    }
}
