namespace Roadside.Platform;

/// Scales decoded pictures down to the size they are shown at, averaging the source pixels each
/// new pixel covers.
internal static class PictureScale
{
    /// A texture of the picture (RGBA bytes, rows from the top) no wider or taller than maxSide,
    /// keeping its proportions; a picture that fits already is taken as it is.
    public static Texture ToFit(int width, int height, byte[] rgba, int maxSide)
    {
        int longest = Math.Max(width, height);
        if (longest <= maxSide) return Texture.FromRgba(width, height, rgba);
        int w = Math.Max(1, (int)Math.Round((double)width * maxSide / longest));
        int h = Math.Max(1, (int)Math.Round((double)height * maxSide / longest));
        var scaled = new byte[w * h * Texture.BytesPerPixel];
        Span<int> sum = stackalloc int[Texture.BytesPerPixel];
        for (int y = 0; y < h; y++)
        {
            int y0 = y * height / h, y1 = Math.Max(y0 + 1, (y + 1) * height / h);
            for (int x = 0; x < w; x++)
            {
                int x0 = x * width / w, x1 = Math.Max(x0 + 1, (x + 1) * width / w);
                sum.Clear();
                for (int sy = y0; sy < y1; sy++)
                for (int sx = x0; sx < x1; sx++)
                {
                    int from = (sy * width + sx) * Texture.BytesPerPixel;
                    for (int c = 0; c < Texture.BytesPerPixel; c++) sum[c] += rgba[from + c];
                }
                int count = (y1 - y0) * (x1 - x0);
                int to = (y * w + x) * Texture.BytesPerPixel;
                for (int c = 0; c < Texture.BytesPerPixel; c++) scaled[to + c] = (byte)((sum[c] + count / 2) / count);
            }
        }
        return Texture.FromRgba(w, h, scaled);
    }
}
