using System.Globalization;

namespace Roadside.Desktop;

/// The window's size in pixels, as `--size WxH` gives it.
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int MaxSide = 8192;

    public static readonly WindowSize Default = new(1280, 720);

    /// Reads "WxH" (for example 1280x720); null when the text is not a usable size.
    public static WindowSize? TryParse(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            return null;
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide) return null;
        return new WindowSize(w, h);
    }

    public override string ToString() => $"{Width}x{Height}";
}
