namespace Roadside.Platform;

/// Pixels a material or a widget shows, 8 bits a channel (4 bytes a pixel, as the window uploads
/// them), rows from the top down. Changes to pixels are seen by the renderer after Apply.
public sealed class Texture
{
    public const int BytesPerPixel = 4;

    readonly byte[] rgba;

    /// A white texture of the given size.
    public Texture(int width, int height)
        : this(width, height, NewPixels(width, height))
    {
        Array.Fill(rgba, (byte)255);
    }

    Texture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    /// A texture that takes over red, green, blue and alpha bytes, rows from the top down.
    public static Texture FromRgba(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        if (rgba.Length != (long)width * height * BytesPerPixel)
            throw new ArgumentException($"{rgba.Length} bytes are not {width}×{height} pixels of {BytesPerPixel} bytes.", nameof(rgba));
        return new Texture(width, height, rgba);
    }

    static byte[] NewPixels(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        return new byte[(long)width * height * BytesPerPixel];
    }

    public int Width { get; }

    public int Height { get; }

    /// Grows by one at every Apply, so the renderer knows to upload the pixels again.
    public int Version { get; private set; }

    public string Name { get; set; } = "";

    /// The pixels' bytes: red, green, blue, alpha for each pixel, rows from the top down.
    public ReadOnlySpan<byte> Rgba => rgba;

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return new Color(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f);
    }

    /// Channels are rounded to the nearest of 256 steps and kept within 0 to 1.
    public void SetPixel(int x, int y, Color c)
    {
        int i = Index(x, y);
        rgba[i] = ToByte(c.R);
        rgba[i + 1] = ToByte(c.G);
        rgba[i + 2] = ToByte(c.B);
        rgba[i + 3] = ToByte(c.A);
    }

    public void Apply() => Version++;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    int Index(int x, int y)
    {
        if ((uint)x >= Width || (uint)y >= Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width}×{Height}.");
        return (y * Width + x) * BytesPerPixel;
    }
}
