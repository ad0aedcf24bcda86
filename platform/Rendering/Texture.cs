namespace Roadside.Platform;

/// Pixels a material or a widget shows. Changes to pixels are seen by the renderer after Apply.
public sealed class Texture
{
    readonly Color[] pixels;

    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        Width = width;
        Height = height;
        pixels = new Color[width * height];
        Array.Fill(pixels, Color.White);
    }

    public int Width { get; }

    public int Height { get; }

    /// Grows by one at every Apply, so the renderer knows to upload the pixels again.
    public int Version { get; private set; }

    public string Name { get; set; } = "";

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color c) => pixels[Index(x, y)] = c;

    public ReadOnlySpan<Color> Pixels => pixels;

    public void Apply() => Version++;

    int Index(int x, int y)
    {
        if ((uint)x >= Width || (uint)y >= Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width}×{Height}.");
        return y * Width + x;
    }
}
