namespace Roadside.Game;

/// Paints small pictures into a texture from simple shapes with soft edges: the level pictures and
/// the menu's landscape. Coordinates are pixels from the top-left corner.
public sealed class PixelPainter
{
    readonly Texture texture;

    public PixelPainter(int width, int height, string name)
    {
        texture = new Texture(width, height) { Name = name };
        Clear(Color.Clear);
    }

    public int Width => texture.Width;

    public int Height => texture.Height;

    public void Clear(Color color)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++) texture.SetPixel(x, y, color);
    }

    /// A vertical ramp between two rows.
    public void VerticalGradient(float top, float bottom, Color from, Color to)
    {
        for (int y = (int)MathF.Max(0, top); y < MathF.Min(Height, bottom); y++)
        {
            var c = Color.Lerp(from, to, (y - top) / MathF.Max(1f, bottom - top));
            for (int x = 0; x < Width; x++) texture.SetPixel(x, y, c);
        }
    }

    public void Rect(float x, float y, float w, float h, Color color) => RoundRect(x, y, w, h, 0f, color);

    public void RoundRect(float x, float y, float w, float h, float radius, Color color)
    {
        radius = MathF.Min(radius, MathF.Min(w, h) / 2f);
        // With the radius at half a side, rounding can put the far edge of the straight part a
        // hair before its near edge: then the straight part is a single line.
        float right = MathF.Max(x + radius, x + w - radius), bottom = MathF.Max(y + radius, y + h - radius);
        Cover(x, y, x + w, y + h, color, (px, py) =>
        {
            float cx = Math.Clamp(px, x + radius, right);
            float cy = Math.Clamp(py, y + radius, bottom);
            float inside = radius > 0f
                ? radius - MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy))
                : MathF.Min(MathF.Min(px - x, x + w - px), MathF.Min(py - y, y + h - py));
            return inside + 0.5f;
        });
    }

    public void Circle(float cx, float cy, float r, Color color) =>
        Cover(cx - r, cy - r, cx + r, cy + r, color, (px, py) => r - MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) + 0.5f);

    /// A tyre with its hub, as the flat pictures draw a machine's wheel.
    public void Wheel(float cx, float cy, float r)
    {
        Circle(cx, cy, r, Palette.Tyre);
        Circle(cx, cy, r * 0.45f, Palette.ArmGrey);
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Cover(cx - rx, cy - ry, cx + rx, cy + ry, color, (px, py) =>
        {
            float d = MathF.Sqrt((px - cx) * (px - cx) / (rx * rx) + (py - cy) * (py - cy) / (ry * ry));
            return (1f - d) * MathF.Min(rx, ry) + 0.5f;
        });

    /// A straight stroke of the given thickness with round ends.
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        float r = thickness / 2f;
        Cover(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r, color, (px, py) =>
        {
            float dx = x1 - x0, dy = y1 - y0;
            float t = Math.Clamp(((px - x0) * dx + (py - y0) * dy) / MathF.Max(1e-6f, dx * dx + dy * dy), 0f, 1f);
            float ex = x0 + t * dx - px, ey = y0 + t * dy - py;
            return r - MathF.Sqrt(ex * ex + ey * ey) + 0.5f;
        });
    }

    /// A filled triangle.
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minY = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), maxY = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        float sign = MathF.Sign(Cross(b - a, c - a));
        Cover(minX, minY, maxX, maxY, color, (px, py) =>
        {
            var p = new Vector2(px, py);
            float d = MathF.Min(EdgeDistance(a, b, p, sign), MathF.Min(EdgeDistance(b, c, p, sign), EdgeDistance(c, a, p, sign)));
            return d + 0.5f;
        });
    }

    /// A filled convex polygon, its points in order around it (one edge test per side, so that
    /// shapes with more than three corners have no seams inside).
    public void Polygon(Color color, params Vector2[] points)
    {
        float minX = points.Min(p => p.X), maxX = points.Max(p => p.X);
        float minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        float sign = MathF.Sign(Cross(points[1] - points[0], points[2] - points[0]));
        Cover(minX, minY, maxX, maxY, color, (px, py) =>
        {
            var p = new Vector2(px, py);
            float d = float.MaxValue;
            for (int i = 0; i < points.Length; i++) d = MathF.Min(d, EdgeDistance(points[i], points[(i + 1) % points.Length], p, sign));
            return d + 0.5f;
        });
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    static float EdgeDistance(Vector2 from, Vector2 to, Vector2 p, float sign)
    {
        var edge = to - from;
        return sign * Cross(edge, p - from) / MathF.Max(1e-6f, edge.Length());
    }

    /// Blends a colour over every pixel of a box by the coverage a shape gives it (0 outside, 1 inside).
    void Cover(float x0, float y0, float x1, float y1, Color color, Func<float, float, float> coverage)
    {
        int minX = Math.Max(0, (int)MathF.Floor(x0) - 1), maxX = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1);
        int minY = Math.Max(0, (int)MathF.Floor(y0) - 1), maxY = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (int y = minY; y <= maxY; y++)
        for (int x = minX; x <= maxX; x++)
        {
            float a = Math.Clamp(coverage(x + 0.5f, y + 0.5f), 0f, 1f) * color.A;
            if (a <= 0f) continue;
            var under = texture.GetPixel(x, y);
            float outA = a + under.A * (1f - a);
            var mixed = outA <= 0f ? Color.Clear : new Color(
                (color.R * a + under.R * under.A * (1f - a)) / outA,
                (color.G * a + under.G * under.A * (1f - a)) / outA,
                (color.B * a + under.B * under.A * (1f - a)) / outA,
                outA);
            texture.SetPixel(x, y, mixed);
        }
    }

    /// The finished picture.
    public Texture Finish()
    {
        texture.Apply();
        return texture;
    }
}
