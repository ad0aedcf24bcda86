/*
 * Turns an icon name and a rectangle into calls on the shape and text painters. Draw is the way
 * in: it stores the square's centre, scale, angle and colours in fields, then picks the icon's
 * recipe in a switch. The small helpers take grid coordinates and read those fields to place,
 * scale and turn each part, so they are meaningful only after Draw has set them. Recipes are plain
 * lists of parts in painting order, with accent details after the body they sit on. Pedal, Star
 * and ArcHead work out their coordinates first and then use the same helpers.
 */
using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Ui;

/// Draws every icon from shapes, inside a square: each is designed on a grid from -1 to 1 (y down).
internal sealed class IconPainter(ShapePainter shapes, TextPainter text)
{
    Vector2 centre;
    float unit;
    /// <summary>
    /// The same angle in two forms: degrees for shapes that take an angle, cosine and sine for
    /// moving points. They must change together, or parts would turn differently from their
    /// positions. With y down the turn is clockwise: at 90 degrees the top point (0, -1) lands at
    /// (1, 0), on the right.
    /// </summary>
    float turn, cos = 1, sin;
    RlColor color;
    RlColor accent;

    /// A point of the icon's grid on the screen, the whole icon turned clockwise by its angle.
    Vector2 P(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos) * unit;

    void Line(float x0, float y0, float x1, float y1, float width) => shapes.Line(P(x0, y0), P(x1, y1), width * unit, color);

    void Tri(float x0, float y0, float x1, float y1, float x2, float y2) => shapes.Triangle(P(x0, y0), P(x1, y1), P(x2, y2), color);

    /// <summary>
    /// Takes the centre and half sizes, not a corner and full sizes. P moves only the centre; the
    /// box's own tilt is added to the icon's turn, so a part tilted 20 degrees in an icon turned 30
    /// is drawn at 50.
    /// </summary>
    void Box(float cx, float cy, float hw, float hh, float radius, float degrees = 0f, RlColor? tint = null)
    {
        var at = P(cx, cy);
        var size = new Vector2(hw, hh) * 2 * unit;
        shapes.Box(new Rectangle(at - size / 2, size), radius * unit, tint ?? color, 1f, degrees + turn);
    }

    void Dot(float x, float y, float r, RlColor? tint = null) => shapes.Circle(P(x, y), r * unit, tint ?? color);

    /// <summary>
    /// The sweep is a fraction of the full circle, running clockwise from startDegrees, which
    /// counts from the top. So 0.5 from -90 is the upper half, from left over the top to right.
    /// </summary>
    void Arc(float x, float y, float outer, float inner, float sweep, float startDegrees) =>
        shapes.Ring(P(x, y), outer * unit, inner * unit, color, sweep, startDegrees + turn);

    /// The tip of an arc's arrow: a triangle at the given angle (degrees clockwise from the top)
    /// on a circle, pointing along the turn (clockwise if true).
    void ArcHead(float radius, float degrees, bool clockwise, float size)
    {
        float a = degrees * MathF.PI / 180f;
        var onCircle = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
        // The tangent for a growing angle, hence clockwise; negating it reverses the arrow.
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (clockwise ? 1 : -1);
        // The radius must not be zero, as a zero vector has no direction and normalizes to NaN.
        var outward = Vector2.Normalize(onCircle);
        // For radius 0.55 at 90 degrees, anticlockwise, size 0.32: the tip is (0.55, -0.32) and
        // the base runs from (0.838, 0) to (0.262, 0), straddling the ring.
        var tip = onCircle + along * size;
        var b = onCircle + outward * size * 0.9f;
        var c = onCircle - outward * size * 0.9f;
        Tri(tip.X, tip.Y, b.X, b.Y, c.X, c.Y);
    }

    /// <summary>
    /// Centres the text in the icon's square. No angle is passed on, so the letter stays upright
    /// while the rings around it turn.
    /// </summary>
    void Glyph(string s, float size)
    {
        float px = size * unit;
        var r = new Rectangle(centre.X - unit, centre.Y - unit, unit * 2, unit * 2);
        text.Draw(s, r, px, bold: true, TextAlignment.Center, wrap: false, shrinkToFit: false, color);
    }

    /// Draws the icon fitted into the rectangle (centred, kept square), turned clockwise by degrees.
    public void Draw(IconShape icon, Rectangle square, RlColor tint, float degrees = 0f)
    {
        // The shorter side decides: an 80 by 40 rectangle gives a 40 pixel icon in its middle.
        float side = Math.Min(square.Width, square.Height);
        centre = new Vector2(square.X + square.Width / 2, square.Y + square.Height / 2);
        unit = side / 2;
        turn = degrees;
        cos = MathF.Cos(degrees * MathF.PI / 180f);
        sin = MathF.Sin(degrees * MathF.PI / 180f);
        color = tint;
        // The dark detail colour is fixed, but its opacity follows the tint, so details fade with
        // the icon: 255 becomes 140.
        accent = new RlColor((byte)40, (byte)44, (byte)50, (byte)(tint.A * 0.55f));
        switch (icon)
        {
            case IconShape.None: break;
            case IconShape.Play: Tri(-0.42f, -0.62f, 0.68f, 0f, -0.42f, 0.62f); break;
            case IconShape.Pause: Box(-0.3f, 0, 0.15f, 0.6f, 0.07f); Box(0.3f, 0, 0.15f, 0.6f, 0.07f); break;
            case IconShape.Home:
                Tri(-0.8f, -0.02f, 0f, -0.78f, 0.8f, -0.02f);
                Box(0, 0.33f, 0.52f, 0.4f, 0.06f);
                Box(0, 0.46f, 0.15f, 0.27f, 0.05f, tint: accent);
                break;
            case IconShape.Replay:
                // Covers 288 degrees, from 60 round to 348. The head sits at the start and points
                // back into the gap, at radius 0.55, midway between the ring's edges.
                Arc(0, 0.05f, 0.66f, 0.44f, 0.8f, 60f);
                ArcHead(0.55f, 60f, clockwise: false, 0.32f);
                break;
            case IconShape.Next: Tri(-0.62f, -0.58f, 0.34f, 0f, -0.62f, 0.58f); Box(0.5f, 0, 0.12f, 0.58f, 0.06f); break;
            case IconShape.Back: Line(0.62f, 0, -0.2f, 0, 0.24f); Tri(-0.72f, 0, -0.1f, -0.55f, -0.1f, 0.55f); break;
            case IconShape.Close: Line(-0.52f, -0.52f, 0.52f, 0.52f, 0.26f); Line(-0.52f, 0.52f, 0.52f, -0.52f, 0.26f); break;
            case IconShape.Check: Line(-0.6f, 0.02f, -0.18f, 0.44f, 0.26f); Line(-0.18f, 0.44f, 0.62f, -0.44f, 0.26f); break;
            case IconShape.Lock:
                Arc(0, -0.22f, 0.44f, 0.27f, 0.5f, -90f);
                // The legs continue the shackle's ends: 0.355 is the middle of the band from 0.27
                // to 0.44 and 0.085 half its width. They reach down to 0.08, past the body's top
                // at -0.1, so no gap shows.
                Box(-0.355f, -0.08f, 0.085f, 0.16f, 0.02f);
                Box(0.355f, -0.08f, 0.085f, 0.16f, 0.02f);
                Box(0, 0.32f, 0.56f, 0.42f, 0.12f);
                Dot(0, 0.26f, 0.1f, accent);
                Box(0, 0.4f, 0.045f, 0.12f, 0.04f, tint: accent);
                break;
            case IconShape.Star: Star(); break;
            case IconShape.Help: Arc(0, 0, 0.8f, 0.64f, 1f, 0f); Glyph("?", 1.05f); break;
            case IconShape.Settings:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * 45f * MathF.PI / 180f;
                    // Each tooth is turned by its own angle to point outward. It spans radius 0.43
                    // to 0.77, so its root lies within the ring drawn next, which ends at 0.63.
                    Box(MathF.Sin(a) * 0.6f, -MathF.Cos(a) * 0.6f, 0.15f, 0.17f, 0.04f, i * 45f);
                }
                Arc(0, 0, 0.63f, 0.24f, 1f, 0f);
                break;
            case IconShape.Exit:
                Line(-0.05f, -0.72f, -0.62f, -0.72f, 0.18f);
                Line(-0.62f, -0.72f, -0.62f, 0.72f, 0.18f);
                Line(-0.62f, 0.72f, -0.05f, 0.72f, 0.18f);
                Line(-0.25f, 0, 0.42f, 0, 0.22f);
                Tri(0.8f, 0, 0.32f, -0.42f, 0.32f, 0.42f);
                break;
            case IconShape.Plus: Box(0, 0, 0.64f, 0.15f, 0.07f); Box(0, 0, 0.15f, 0.64f, 0.07f); break;
            case IconShape.Minus: Box(0, 0, 0.64f, 0.15f, 0.07f); break;
            case IconShape.ArrowUp: Tri(0, -0.72f, 0.7f, 0.42f, -0.7f, 0.42f); break;
            case IconShape.ArrowDown: Tri(0, 0.72f, -0.7f, -0.42f, 0.7f, -0.42f); break;
            case IconShape.ArrowLeft: Tri(-0.72f, 0, 0.42f, -0.7f, 0.42f, 0.7f); break;
            case IconShape.ArrowRight: Tri(0.72f, 0, -0.42f, 0.7f, -0.42f, -0.7f); break;
            case IconShape.Pedal: Pedal(0.34f, 0.6f, grooveAcross: true); break;
            case IconShape.Brake: Pedal(0.6f, 0.4f, grooveAcross: false); break;
            case IconShape.HandBrake:
                Arc(0, 0, 0.56f, 0.42f, 1f, 0f);
                Arc(0, 0, 0.84f, 0.72f, 0.28f, 220f);
                Arc(0, 0, 0.84f, 0.72f, 0.28f, 40f);
                Glyph("P", 0.72f);
                break;
            case IconShape.Gear:
                Line(-0.5f, -0.55f, -0.5f, 0.55f, 0.16f);
                Line(0f, -0.55f, 0f, 0.55f, 0.16f);
                Line(0.5f, -0.55f, 0.5f, 0.55f, 0.16f);
                Line(-0.5f, 0, 0.5f, 0, 0.16f);
                foreach (float x in new[] { -0.5f, 0f, 0.5f })
                {
                    Dot(x, -0.6f, 0.16f);
                    Dot(x, 0.6f, 0.16f);
                }
                break;
            case IconShape.SteeringWheel:
                Arc(0, 0, 0.8f, 0.6f, 1f, 0f);
                Dot(0, 0, 0.2f);
                Line(-0.64f, -0.04f, 0.64f, -0.04f, 0.17f);
                Line(0, 0, 0, 0.66f, 0.17f);
                break;
            case IconShape.Tilt:
                Box(0, 0.02f, 0.3f, 0.56f, 0.09f, 20f);
                Box(0, 0.02f, 0.2f, 0.4f, 0.04f, 20f, accent);
                Arc(0, 0, 0.9f, 0.78f, 0.16f, 290f);
                Arc(0, 0, 0.9f, 0.78f, 0.16f, 110f);
                break;
            case IconShape.Thumb:
                // Four nested bands 0.1 thick with 0.1 between them, from outer radius 0.82 down
                // to 0.22; each starts 18 degrees further round and sweeps a little less.
                for (int i = 0; i < 4; i++) Arc(0, 0.1f, 0.82f - i * 0.2f, 0.72f - i * 0.2f, 0.72f - i * 0.05f, 140f + i * 18f);
                Dot(0, 0.1f, 0.08f);
                break;
            case IconShape.Hand:
                Box(0.02f, 0.28f, 0.44f, 0.42f, 0.2f);
                // The two middle fingers sit 0.08 higher, as negative y is up.
                for (int i = 0; i < 4; i++) Box(-0.3f + i * 0.2f, -0.3f + (i is 1 or 2 ? -0.08f : 0f), 0.085f, 0.34f, 0.085f);
                Box(-0.5f, 0.18f, 0.09f, 0.3f, 0.09f, -35f);
                break;
            case IconShape.Games:
                Box(0, 0.08f, 0.82f, 0.44f, 0.36f);
                Box(-0.4f, 0.08f, 0.2f, 0.06f, 0.03f, tint: accent);
                Box(-0.4f, 0.08f, 0.06f, 0.2f, 0.03f, tint: accent);
                Dot(0.32f, -0.02f, 0.09f, accent);
                Dot(0.5f, 0.18f, 0.09f, accent);
                break;
            case IconShape.RotateLeft:
                Arc(0, 0.04f, 0.66f, 0.44f, 0.75f, 90f);
                ArcHead(0.55f, 90f, clockwise: false, 0.32f);
                break;
            case IconShape.RotateRight:
                // The mirror image of RotateLeft: the arc runs from 0 to 270, and the head is at
                // its end because it points clockwise.
                Arc(0, 0.04f, 0.66f, 0.44f, 0.75f, 0f);
                ArcHead(0.55f, 270f, clockwise: true, 0.32f);
                break;
            case IconShape.Hook:
                Arc(0, -0.7f, 0.2f, 0.08f, 1f, 0f);
                Line(0, -0.5f, 0, 0.1f, 0.17f);
                Arc(-0.22f, 0.28f, 0.4f, 0.22f, 0.62f, 90f);
                Tri(-0.62f, 0.3f, -0.44f, -0.05f, -0.3f, 0.3f);
                break;
            case IconShape.Clock:
                Arc(0, 0, 0.76f, 0.58f, 1f, 0f);
                Line(0, 0.06f, 0, -0.4f, 0.16f);
                Line(0, 0.06f, 0.3f, 0.2f, 0.16f);
                Dot(0, 0.06f, 0.11f);
                break;
            // A value without a recipe shows as a plain dot instead of throwing.
            default: Dot(0, 0, 0.5f); break;
        }
    }

    /// A foot pedal leaning back on its hinge: a rounded plate with three grooves, over a floor bar.
    void Pedal(float halfWidth, float halfHeight, bool grooveAcross)
    {
        const float lean = 12f;
        // These locals hide the fields of the same name and hold only the plate's lean; the icon's
        // turn is applied later, in P and Box.
        float cos = MathF.Cos(lean * MathF.PI / 180f), sin = MathF.Sin(lean * MathF.PI / 180f);
        const float cy = -0.1f;
        Box(0, cy, halfWidth, halfHeight, 0.16f, lean);
        for (int i = -1; i <= 1; i++)
        {
            // Groove i along the plate's own axis, turned with the plate.
            float along = i * (grooveAcross ? halfHeight : halfWidth) * 0.55f;
            // For Pedal's call with half height 0.6, groove 1 has along 0.33 and lands near
            // (-0.069, 0.223).
            float gx = grooveAcross ? -along * sin : along * cos, gy = cy + (grooveAcross ? along * cos : along * sin);
            if (grooveAcross) Box(gx, gy, halfWidth * 0.6f, 0.05f, 0.05f, lean, accent);
            else Box(gx, gy, 0.05f, halfHeight * 0.6f, 0.05f, lean, accent);
        }
        // The floor bar gets no lean, so it stays level under the tilted plate.
        Box(0, cy + halfHeight + 0.2f, halfWidth + 0.12f, 0.07f, 0.06f);
    }

    /// Five spikes over a centre disc; the disc's rim lies inside the spikes, so no seams show.
    void Star()
    {
        const float outer = 0.92f, inner = 0.38f;
        Span<Vector2> inners = stackalloc Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Inner corners lie halfway between tips, at 36, 108, 180, 252 and 324 degrees. The
            // 0.06 shift down must match in corners, tips and disc.
            float a = (i * 72f + 36f) * MathF.PI / 180f;
            inners[i] = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * inner + new Vector2(0, 0.06f);
        }
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f * MathF.PI / 180f;
            var tip = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * outer + new Vector2(0, 0.06f);
            // The corner before this tip, wrapping round: tip 0 at the top uses corner 4 (324
            // degrees) on its left and corner 0 (36 degrees) on its right.
            var left = inners[(i + 4) % 5];
            var right = inners[i];
            Tri(tip.X, tip.Y, right.X, right.Y, left.X, left.Y);
        }
        // Fills the pentagon the spikes leave open; its radius reaches exactly to the inner
        // corners.
        Dot(0, 0.06f, inner);
    }
}
