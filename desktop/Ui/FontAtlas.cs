using RlImage = Raylib_cs.Image;

namespace Roadside.Desktop.Ui;

/// The interface's type: the system's sans-serif font in regular and bold, rendered once into one
/// smooth-scaling (distance field) atlas so that text of any size draws sharp from one texture.
/// Without a TrueType font it falls back to the drawing library's built-in bitmap font.
internal sealed unsafe class FontAtlas : IDisposable
{
    /// Glyph pictures are made at this many pixels per line.
    const int BaseSize = 48;

    readonly Dictionary<int, Glyph> regular = [];
    readonly Dictionary<int, Glyph> bold = [];
    readonly bool ownsTexture;

    FontAtlas(Texture2D texture, bool smooth, float lineEms, bool ownsTexture)
    {
        Texture = texture;
        Smooth = smooth;
        LineEms = lineEms;
        this.ownsTexture = ownsTexture;
    }

    public Texture2D Texture { get; }

    /// Whether the atlas holds distance fields (smooth at any size) rather than plain bitmaps.
    public bool Smooth { get; }

    /// A line's height in ems (the text size is the em).
    public float LineEms { get; }

    /// Atlas pixels per line, at which the glyph metrics are given.
    public float PixelsPerLine { get; private set; }

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713]);
        return [.. list];
    }

    public static FontAtlas Load()
    {
        string? regularFile = FontFiles.Find("sans");
        string? boldFile = FontFiles.Find("sans:bold") ?? regularFile;
        if (regularFile != null && boldFile != null)
        {
            try { return FromTrueType(regularFile, boldFile); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Error($"the interface font could not be loaded ({e.Message}); using the built-in font");
            }
        }
        else Log.Info("No TrueType sans font found through fc-match; using the built-in font.");
        return BuiltIn();
    }

    static FontAtlas FromTrueType(string regularFile, string boldFile)
    {
        byte[] regularBytes = File.ReadAllBytes(regularFile);
        byte[] boldBytes = File.ReadAllBytes(boldFile);
        float lineEms = FontFiles.LineHeightInEms(regularBytes) ?? throw new InvalidDataException($"{regularFile} is not a TrueType font");
        var codepoints = Codepoints();
        GlyphInfo* regularGlyphs = LoadGlyphs(regularBytes, codepoints, regularFile);
        GlyphInfo* boldGlyphs = LoadGlyphs(boldBytes, codepoints, boldFile);
        int n = codepoints.Length;
        var both = new GlyphInfo[n * 2];
        for (int i = 0; i < n; i++)
        {
            both[i] = regularGlyphs[i];
            both[n + i] = boldGlyphs[i];
        }
        Rectangle* recs = null;
        RlImage image;
        fixed (GlyphInfo* all = both) image = Raylib.GenImageFontAtlas(all, &recs, n * 2, BaseSize, 2, 1);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);
        var atlas = new FontAtlas(texture, smooth: true, lineEms, ownsTexture: true) { PixelsPerLine = BaseSize };
        for (int i = 0; i < n * 2; i++)
        {
            var g = both[i];
            var glyph = new Glyph(recs[i], g.OffsetX, g.OffsetY, g.AdvanceX);
            (i < n ? atlas.regular : atlas.bold)[g.Value] = glyph;
        }
        Raylib.MemFree(recs);
        Raylib.UnloadFontData(regularGlyphs, n);
        Raylib.UnloadFontData(boldGlyphs, n);
        return atlas;
    }

    static GlyphInfo* LoadGlyphs(byte[] file, int[] codepoints, string name)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, cps, codepoints.Length, FontType.Sdf);
        if (glyphs == null) throw new InvalidDataException($"{name} could not be read as a font");
        return glyphs;
    }

    static FontAtlas BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var atlas = new FontAtlas(font.Texture, smooth: false, lineEms: 1.2f, ownsTexture: false) { PixelsPerLine = font.BaseSize * 1.2f };
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var glyph = new Glyph(font.Recs[i], g.OffsetX, g.OffsetY + font.BaseSize * 0.1f, g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + 1);
            atlas.regular[g.Value] = glyph;
            atlas.bold[g.Value] = glyph;
        }
        return atlas;
    }

    /// The glyph for a character, or the question mark's when the font has none.
    public Glyph Find(int codepoint, bool isBold)
    {
        var table = isBold ? bold : regular;
        if (table.TryGetValue(codepoint, out var g)) return g;
        return table.TryGetValue('?', out g) ? g : default;
    }

    public void Dispose()
    {
        if (ownsTexture) Raylib.UnloadTexture(Texture);
    }
}
