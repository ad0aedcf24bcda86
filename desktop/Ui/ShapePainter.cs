using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Ui;

/// Smooth-edged shapes for the interface, in screen pixels (y down), added to the frame's batch.
internal sealed class ShapePainter(UiBatch batch)
{
    /// Pixels added round a shape so that its soft edge is drawn whole.
    const float Fringe = 1f;

    static uint Pack(RlColor c) => (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));

    static Vector4 Style(ShapeKind kind, float sweep) => new((float)kind, sweep >= 1f ? 2f : Math.Max(0f, sweep), 0, 0);

    static Vector2 Rotate(Vector2 v, float cos, float sin) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

    /// A rectangle with rounded corners, turned clockwise by the given degrees about its centre.
    /// A sweep below 1 shows only that share of it, clockwise from the top.
    public void Box(Rectangle r, float radius, RlColor color, float sweep = 1f, float degrees = 0f)
    {
        var half = new Vector2(r.Width / 2, r.Height / 2);
        var centre = new Vector2(r.X, r.Y) + half;
        radius = Math.Clamp(radius, 0f, Math.Min(half.X, half.Y));
        Shape(ShapeKind.Box, centre, half + new Vector2(Fringe), new Vector4(half, radius, 0), color, sweep, degrees);
    }

    /// Part of a rounded rectangle: the full shape's edges, shown only inside the visible rectangle
    /// (how a bar filled from one side is drawn).
    public void BoxPart(Rectangle full, Rectangle visible, float radius, RlColor color)
    {
        var half = new Vector2(full.Width / 2, full.Height / 2);
        var centre = new Vector2(full.X, full.Y) + half;
        radius = Math.Clamp(radius, 0f, Math.Min(half.X, half.Y));
        float x0 = Math.Max(visible.X, full.X - Fringe), y0 = Math.Max(visible.Y, full.Y - Fringe);
        float x1 = Math.Min(visible.X + visible.Width, full.X + full.Width + Fringe);
        float y1 = Math.Min(visible.Y + visible.Height, full.Y + full.Height + Fringe);
        if (x1 <= x0 || y1 <= y0) return;
        var shape = new Vector4(half, radius, 0);
        var style = Style(ShapeKind.Box, 1f);
        uint c = Pack(color);
        UiVertex V(float x, float y) => new() { Position = new(x, y), Local = new Vector2(x, y) - centre, Shape = shape, Style = style, Color = c };
        batch.Quad(V(x0, y0), V(x1, y0), V(x1, y1), V(x0, y1));
    }

    public void Circle(Vector2 centre, float radius, RlColor color, float sweep = 1f) =>
        Shape(ShapeKind.Box, centre, new Vector2(radius + Fringe), new Vector4(radius, radius, radius, 0), color, sweep, 0f);

    /// A ring between two radii; a sweep below 1 draws an arc that starts at the top turned
    /// clockwise by the given degrees.
    public void Ring(Vector2 centre, float outer, float inner, RlColor color, float sweep = 1f, float startDegrees = 0f) =>
        Shape(ShapeKind.Ring, centre, new Vector2(outer + Fringe), new Vector4(outer, inner, 0, 0), color, sweep, startDegrees);

    /// A line of the given width with round ends.
    public void Line(Vector2 a, Vector2 b, float width, RlColor color)
    {
        var along = b - a;
        float length = along.Length();
        float degrees = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        var half = new Vector2(length / 2 + width / 2, width / 2);
        Shape(ShapeKind.Box, (a + b) / 2, half + new Vector2(Fringe), new Vector4(half, width / 2, 0), color, 1f, degrees);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        float orientation = MathF.Sign(Cross(b - a, c - a));
        if (orientation == 0) return;
        float Edge(Vector2 p, Vector2 from, Vector2 to) => orientation * Cross(to - from, p - from) / Vector2.Distance(from, to);
        var min = Vector2.Min(a, Vector2.Min(b, c)) - new Vector2(Fringe);
        var max = Vector2.Max(a, Vector2.Max(b, c)) + new Vector2(Fringe);
        var style = Style(ShapeKind.Triangle, 1f);
        uint packed = Pack(color);
        UiVertex V(float x, float y)
        {
            var p = new Vector2(x, y);
            return new UiVertex { Position = p, Shape = new Vector4(Edge(p, a, b), Edge(p, b, c), Edge(p, c, a), 0), Style = style, Color = packed };
        }
        batch.Quad(V(min.X, min.Y), V(max.X, min.Y), V(max.X, max.Y), V(min.X, max.Y));
    }

    /// A texture's region (uv in 0 to 1) over a rectangle, tinted and turned clockwise by degrees
    /// about its centre; a sweep below 1 shows a share of it.
    public void Picture(uint texture, Rectangle r, Rectangle uv, RlColor color, float sweep = 1f, float degrees = 0f)
    {
        var half = new Vector2(r.Width / 2, r.Height / 2);
        var centre = new Vector2(r.X, r.Y) + half;
        float rad = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var shape = new Vector4(half, 0, 0);
        var style = Style(ShapeKind.Picture, sweep);
        uint c = Pack(color);
        UiVertex V(float sx, float sy, float u, float v) =>
            new() { Position = centre + Rotate(new Vector2(sx, sy) * half, cos, sin), Local = new(u, v), Shape = shape, Style = style, Color = c };
        float u1 = uv.X + uv.Width, v1 = uv.Y + uv.Height;
        batch.Quad(V(-1, -1, uv.X, uv.Y), V(1, -1, u1, uv.Y), V(1, 1, u1, v1), V(-1, 1, uv.X, v1), texture);
    }

    /// A glyph of the font atlas, drawn at the given screen pixels per atlas pixel.
    public void Glyph(uint atlas, bool smooth, Rectangle r, Rectangle uv, RlColor color, float scale)
    {
        var style = Style(smooth ? ShapeKind.SmoothGlyph : ShapeKind.BitmapGlyph, 1f);
        // The distance field falls by a quarter of its range per atlas pixel; the soft edge spans
        // about one screen pixel.
        var edge = new Vector4(Math.Clamp(0.16f / Math.Max(scale, 0.01f), 0.02f, 0.45f), 0, 0, 0);
        uint c = Pack(color);
        UiVertex V(float x, float y, float u, float v) => new() { Position = new(x, y), Local = new(u, v), Shape = edge, Style = style, Color = c };
        float x1 = r.X + r.Width, y1 = r.Y + r.Height, u1 = uv.X + uv.Width, v1 = uv.Y + uv.Height;
        batch.Quad(V(r.X, r.Y, uv.X, uv.Y), V(x1, r.Y, u1, uv.Y), V(x1, y1, u1, v1), V(r.X, y1, uv.X, v1), atlas);
    }

    /// A quad reaching `reach` from the centre each way, turned by degrees; Local runs in the
    /// shape's own (unturned) frame.
    void Shape(ShapeKind kind, Vector2 centre, Vector2 reach, Vector4 shape, RlColor color, float sweep, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var style = Style(kind, sweep);
        uint c = Pack(color);
        UiVertex V(float lx, float ly)
        {
            var local = new Vector2(lx, ly);
            return new UiVertex { Position = centre + Rotate(local, cos, sin), Local = local, Shape = shape, Style = style, Color = c };
        }
        batch.Quad(V(-reach.X, -reach.Y), V(reach.X, -reach.Y), V(reach.X, reach.Y), V(-reach.X, reach.Y));
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
