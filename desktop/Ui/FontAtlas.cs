using RlImage = Raylib_cs.Image;

namespace Roadside.Desktop.Ui;

/// The interface's type: the system's sans-serif font in regular and bold, rendered once into one
/// smooth-scaling (distance field) atlas so that text of any size draws sharp from one texture.
/// Without a TrueType font it falls back to the drawing library's built-in bitmap font. The
/// pictures are made on a worker thread while the window opens (<see cref="Prepare"/>).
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

    /// The characters the atlas has a glyph for; any other draws as a stand-in.
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713]);
        return [.. list];
    }

    /// The atlas's pixels and glyph places as made from the font files: work for any thread, so
    /// that it can go on while the window opens.
    public sealed class Pixels
    {
        public RlImage Image;
        public float LineEms;
        public readonly Dictionary<int, Glyph> Regular = [];
        public readonly Dictionary<int, Glyph> Bold = [];
    }

    /// What making the pixels came to: the pixels, or none and why (an error, or a plain note).
    public sealed record Prepared(Pixels? Pixels, string? Error = null, string? Note = null);

    /// Starts making the atlas's pixels on a worker thread.
    public static Task<Prepared> Prepare() => Task.Run(() =>
    {
        string? regularFile = FontFiles.Find("sans");
        string? boldFile = FontFiles.Find("sans:bold") ?? regularFile;
        if (regularFile == null || boldFile == null) return new Prepared(null, Note: "No TrueType sans font found through fc-match; using the built-in font.");
        try { return new Prepared(FromTrueType(regularFile, boldFile)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return new Prepared(null, Error: $"the interface font could not be loaded ({e.Message}); using the built-in font");
        }
    });

    /// The atlas on the GL (call with the window open): the prepared pixels, once they are made,
    /// or the built-in font.
    public static FontAtlas Load(Task<Prepared> preparing)
    {
        var prepared = preparing.GetAwaiter().GetResult();
        // Logged here, on the main thread, as every line of the game is.
        if (prepared.Error is { } error) Log.Error(error);
        if (prepared.Note is { } note) Log.Info(note);
        if (prepared.Pixels is not { } pixels) return BuiltIn();
        var texture = Raylib.LoadTextureFromImage(pixels.Image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(pixels.Image);
        var atlas = new FontAtlas(texture, smooth: true, pixels.LineEms, ownsTexture: true) { PixelsPerLine = BaseSize };
        foreach (var (c, g) in pixels.Regular) atlas.regular[c] = g;
        foreach (var (c, g) in pixels.Bold) atlas.bold[c] = g;
        return atlas;
    }

    static Pixels FromTrueType(string regularFile, string boldFile)
    {
        byte[] regularBytes = File.ReadAllBytes(regularFile);
        byte[] boldBytes = File.ReadAllBytes(boldFile);
        float lineEms = FontFiles.LineHeightInEms(regularBytes) ?? throw new InvalidDataException($"{regularFile} is not a TrueType font");
        var codepoints = Codepoints();
        int n = codepoints.Length;
        // Regular glyphs first, then bold, in the codepoints' order.
        var runs = GlyphRuns(n);
        var made = new nint[runs.Length * 2];
        try
        {
            // A glyph's distance field takes the better part of a millisecond to make, so runs of
            // glyphs are made on every core the window's opening can spare.
            var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 2) };
            Parallel.For(0, made.Length, cores, i =>
            {
                var (start, count) = runs[i % runs.Length];
                byte[] file = i < runs.Length ? regularBytes : boldBytes;
                made[i] = (nint)LoadGlyphs(file, codepoints.AsSpan(start, count));
            });
            if (Array.IndexOf(made, 0) is int failed and >= 0)
                throw new InvalidDataException($"{(failed < runs.Length ? regularFile : boldFile)} could not be read as a font");
            var both = new GlyphInfo[n * 2];
            for (int i = 0; i < made.Length; i++)
            {
                var (start, count) = runs[i % runs.Length];
                int first = (i < runs.Length ? 0 : n) + start;
                new ReadOnlySpan<GlyphInfo>((GlyphInfo*)made[i], count).CopyTo(both.AsSpan(first, count));
            }
            Rectangle* recs = null;
            var pixels = new Pixels { LineEms = lineEms };
            fixed (GlyphInfo* all = both) pixels.Image = Raylib.GenImageFontAtlas(all, &recs, n * 2, BaseSize, 2, 1);
            for (int i = 0; i < n * 2; i++)
            {
                var g = both[i];
                (i < n ? pixels.Regular : pixels.Bold)[g.Value] = new Glyph(recs[i], g.OffsetX, g.OffsetY, g.AdvanceX);
            }
            Raylib.MemFree(recs);
            return pixels;
        }
        finally
        {
            for (int i = 0; i < made.Length; i++)
                if (made[i] != 0) Raylib.UnloadFontData((GlyphInfo*)made[i], runs[i % runs.Length].Count);
        }
    }

    /// The codepoints cut into short runs (start, count), several for each core, so that no core
    /// is left with a long run of large glyphs while the others wait.
    static (int Start, int Count)[] GlyphRuns(int codepoints)
    {
        const int RunLength = 16;
        var runs = new (int, int)[(codepoints + RunLength - 1) / RunLength];
        for (int r = 0; r < runs.Length; r++) runs[r] = (r * RunLength, Math.Min(RunLength, codepoints - r * RunLength));
        return runs;
    }

    static GlyphInfo* LoadGlyphs(byte[] file, ReadOnlySpan<int> codepoints)
    {
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            return Raylib.LoadFontData(data, file.Length, BaseSize, cps, codepoints.Length, FontType.Sdf);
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
