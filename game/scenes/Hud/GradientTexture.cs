namespace Roadside.Game;

/// A vertical colour ramp, one pixel wide, stretched over a backdrop.
public static class GradientTexture
{
    public static Texture Vertical(Color top, Color bottom, int height = 128)
    {
        var texture = new Texture(1, height) { Name = "gradient" };
        for (int y = 0; y < height; y++) texture.SetPixel(0, y, Color.Lerp(top, bottom, y / (height - 1f)));
        texture.Apply();
        return texture;
    }
}
