using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Ui;

/// The operating system's busy indicator: a turning arc on a small dark card in the middle of the
/// screen, drawn over everything while the game says it is busy.
internal static class BusySpinner
{
    static readonly RlColor Card = new(34, 38, 44, 210);
    static readonly RlColor Arc = new(242, 180, 0, 255);
    static readonly RlColor Track = new(255, 255, 255, 48);

    public static void Draw(ShapePainter shapes, int width, int height, bool large, double seconds)
    {
        float scale = Math.Min(width / 1280f, height / 720f);
        float radius = (large ? 44f : 26f) * MathF.Max(scale, 0.6f);
        var centre = new Vector2(width / 2f, height / 2f);
        float card = radius * 1.9f;
        shapes.Box(new Rectangle(centre.X - card, centre.Y - card, card * 2, card * 2), card * 0.35f, Card);
        float thickness = radius * 0.26f;
        shapes.Ring(centre, radius, radius - thickness, Track);
        float turn = (float)(seconds * 320.0 % 360.0);
        float sweep = 0.55f + 0.2f * MathF.Sin((float)seconds * 2.6f);
        shapes.Ring(centre, radius, radius - thickness, Arc, sweep, turn);
    }
}
