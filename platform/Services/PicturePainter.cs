/*
 * Describes each shape as a signed-distance function with a bounding box and hands both to Shape,
 * which does the blending into the texture. VerticalGradient bypasses that route and overwrites
 * every pixel, so it belongs before the shapes it should lie behind. The painter keeps only the
 * target texture between calls, so the order of calls is the stacking order.
 */
using System.Numerics;

namespace Roadside.Platform;

/// Paints anti-aliased shapes into a texture, for pictures made in code (advertisements, promotion
/// art). Coordinates are in pixels with y pointing down; every shape blends over what is there.
public sealed class PicturePainter
{
    readonly Texture target;

    public PicturePainter(Texture target) => this.target = target;

    public int Width => target.Width;

    public int Height => target.Height;

    /// Top to bottom.
    public void VerticalGradient(Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 makes the last row exactly the bottom colour: five rows get
            // 0, 0.25, 0.5, 0.75 and 1. A single row would divide 0 by 0, so it takes the top
            // colour.
            var c = Color.Lerp(top, bottom, Height == 1 ? 0 : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) target.SetPixel(x, y, c);
        }
    }

    public void Rect(float x, float y, float w, float h, Color color) => RoundedRect(x, y, w, h, 0, color);

    public void RoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        var half = new Vector2(w, h) / 2;
        var centre = new Vector2(x, y) + half;
        // The radius is capped at half the shorter side, so a 40 × 10 box asked for radius 20 gets
        // 5 and becomes a pill.
        float r = Math.Min(radius, Math.Min(half.X, half.Y));
        Shape(x, y, x + w, y + h, color, p =>
        {
            // Abs folds the four corners into one, and q is measured from the centre of that
            // corner's arc. At the middle of a 20 × 10 box with radius 2, q is (-8, -3) and the
            // result -3 - 2 = -5, the distance to the nearest side.
            var q = Vector2.Abs(p - centre) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - r;
        });
    }

    public void Circle(float cx, float cy, float radius, Color color)
    {
        var c = new Vector2(cx, cy);
        Shape(cx - radius, cy - radius, cx + radius, cy + radius, color, p => Vector2.Distance(p, c) - radius);
    }

    /// A stroke with round ends.
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        float r = width / 2;
        Shape(Math.Min(x0, x1) - r, Math.Min(y0, y1) - r, Math.Max(x0, x1) + r, Math.Max(y0, y1) + r, color,
            p => SegmentDistance(p, a, b) - r);
    }

    /// A filled polygon (any winding; points in order around it).
    public void Polygon(Color color, params Vector2[] points)
    {
        // Fewer than three points enclose nothing, and Min below would throw on an empty array.
        if (points.Length < 3) return;
        float minX = points.Min(p => p.X), minY = points.Min(p => p.Y);
        float maxX = points.Max(p => p.X), maxY = points.Max(p => p.Y);
        Shape(minX, minY, maxX, maxY, color, p =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var a = points[j];
                var b = points[i];
                d = Math.Min(d, SegmentDistance(p, a, b));
                // Each edge crossed by a ray going right from p flips inside, so areas enclosed
                // twice count as outside. The first test rules out horizontal edges, which keeps
                // the division from being by zero.
                if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
            }
            return inside ? -d : d;
        });
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // A segment of almost no length is treated as the point a, which avoids 0 / 0; a Line with
        // equal ends thus paints a dot.
        float t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// Blends a colour over the pixels inside a shape given by its signed distance (negative
    /// inside); the pixel's coverage comes from the distance at its centre, which smooths edges.
    void Shape(float minX, float minY, float maxX, float maxY, Color color, Func<Vector2, float> distance)
    {
        // The box grows by a pixel for the soft edge and is clipped to the texture, so shapes may
        // hang over its borders or miss it entirely.
        int x0 = Math.Max(0, (int)MathF.Floor(minX) - 1), y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX) + 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            // A pixel centre on the outline gets half coverage; half a pixel inside gives 1, half
            // a pixel outside 0.
            float coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            if (coverage <= 0) continue;
            float a = color.A * coverage;
            var under = target.GetPixel(x, y);
            // Colours are stored unmultiplied by alpha, hence the division by outA: half coverage
            // over a clear pixel keeps the shape's full colour at alpha 0.5. When outA is 0 that
            // division has no meaning, so the pixel is cleared.
            float outA = a + under.A * (1 - a);
            target.SetPixel(x, y, outA <= 0 ? Color.Clear : new Color(
                (color.R * a + under.R * under.A * (1 - a)) / outA,
                (color.G * a + under.G * under.A * (1 - a)) / outA,
                (color.B * a + under.B * under.A * (1 - a)) / outA,
                outA));
        }
    }
}
