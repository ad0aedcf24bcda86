/*
 * Sets each white pixel's opacity by its distance from the pill's middle line.
 */
namespace Roadside.Game;

/// A white pill (a rectangle with fully rounded ends) with soft edges, for tinted tracks.
public static class PillTexture
{
    public static Texture Make(int width, int height)
    {
        width = Math.Max(2, width);
        height = Math.Max(2, height);
        var texture = new Texture(width, height) { Name = $"pill {width}x{height}" };
        float radius = height / 2f;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            // Nearest point of the middle line: at 100x20, px 0.5 clamps to 10 and px 50.5 stays.
            // Width must not be below height, or Math.Clamp throws.
            float cx = Math.Clamp(px, radius, width - radius);
            float distance = MathF.Sqrt((px - cx) * (px - cx) + (py - radius) * (py - radius));
            // Fades over one pixel, with 0.5 exactly on the outline.
            float alpha = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
            texture.SetPixel(x, y, Color.White.WithAlpha(alpha));
        }
        texture.Apply();
        return texture;
    }
}
