/*
 * Turns a level number into a finished texture: the sky goes down first, then the painter held in
 * the level's catalogue record draws its scene on the same canvas. The painters keep no state and
 * share just the size, the horizon and a few colours. Order is depth, since a later opaque shape
 * covers what lies under it, so moving a call can hide a part. Coordinates are canvas pixels with
 * y growing downwards.
 */
namespace Roadside.Game;

/// The pictures on the level buttons: each level's task in a few flat shapes, painted over the sky
/// (a level's record names its painter).
public static class LevelPictures
{
    /// <summary>
    /// The painters place their shapes with literal pixel numbers made for 192 by 120, so a change
    /// of size here stretches backgrounds but leaves the drawings where they are.
    /// </summary>
    public const int Width = 192;
    public const int Height = 120;
    const float Horizon = 72f;

    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Grey = Palette.ArmGrey;
    static readonly Color Tyre = Palette.Tyre;
    static readonly Color EarthDark = Color.FromHex("#8A6A4E");
    static readonly Color Cream = Color.FromHex("#F6EBD9");
    static readonly Color Berry = Color.FromHex("#D8323C");
    static readonly Color Fish = Color.FromHex("#F08A24");
    static readonly Color Roof = Color.FromHex("#C8553D");

    /// <summary>
    /// Paints anew on each call, with a fresh painter, so a caller that shows a picture repeatedly
    /// should keep the texture. The sky fills rows 0 to 72 and must come before the level's
    /// painter, which would otherwise be painted over.
    /// </summary>
    public static Texture For(int level)
    {
        var p = new PixelPainter(Width, Height, $"level {level}");
        p.VerticalGradient(0, Horizon, Palette.SkyTop, Palette.SkyHorizon);
        LevelCatalog.For(level).Picture(p);
        return p.Finish();
    }

    /// <summary>
    /// Fills from the horizon to the bottom edge, 120 - 72 = 48 rows. Call it first in a scene, or
    /// it covers whatever stands below the horizon.
    /// </summary>
    static void Ground(PixelPainter p, Color color) => p.Rect(0, Horizon, Width, Height - Horizon, color);

    public static void Roller(PixelPainter p)
    {
        Ground(p, Palette.Earth);
        p.Ellipse(150, 96, 26, 9, EarthDark);
        p.Ellipse(176, 84, 14, 6, EarthDark);
        p.Rect(54, 62, 84, 22, Yellow);
        p.RoundRect(96, 34, 34, 30, 4, Yellow);
        p.RoundRect(102, 40, 22, 14, 2, Palette.PictureWindow);
        p.Circle(58, 88, 22, Grey);
        p.Circle(58, 88, 15, Palette.Concrete);
        p.Wheel(128, 94, 14);
    }

    public static void TowerCrane(PixelPainter p)
    {
        Ground(p, Palette.Grass);
        p.Rect(122, 82, 56, 24, Palette.Concrete);
        p.Rect(40, 12, 10, 94, Yellow);
        // Each brace falls 12 pixels, the same as the loop's step, so the next starts at the
        // height where the last one ended: 14 to 26, then 26 to 38.
        for (float y = 14; y < 104; y += 12) p.Line(40, y, 50, y + 12, 2, Grey);
        p.Rect(16, 10, 160, 7, Yellow);
        p.Rect(14, 17, 18, 12, Grey);
        // The rope starts at the jib's underside, 10 + 7 = 17, and ends on the hook block at 52;
        // rope, block and slab share the centre x = 140 and have to move together.
        p.Line(140, 17, 140, 52, 1.5f, Grey);
        p.Rect(134, 52, 12, 5, Grey);
        p.Rect(124, 58, 32, 18, Palette.Concrete);
        p.Line(124, 58, 156, 58, 2, Color.FromHex("#A9A59E"));
    }

    public static void Excavator(PixelPainter p)
    {
        Ground(p, Palette.Earth);
        p.Ellipse(150, 100, 34, 11, EarthDark);
        p.Ellipse(150, 100, 24, 7, Color.FromHex("#6E533D"));
        p.RoundRect(20, 88, 78, 18, 9, Tyre);
        p.Rect(30, 62, 58, 26, Yellow);
        p.RoundRect(30, 40, 26, 24, 3, Yellow);
        p.RoundRect(34, 44, 17, 12, 2, Palette.PictureWindow);
        p.Line(80, 66, 122, 34, 8, Yellow);
        // Starts at (122, 34), where the boom ends; move the joint in both lines or the arm comes
        // apart.
        p.Line(122, 34, 146, 76, 6, Grey);
        p.Triangle(new(138, 72), new(158, 78), new(144, 90), Grey);
    }

    public static void FishTruck(PixelPainter p)
    {
        Ground(p, Palette.Grass);
        p.Rect(0, 84, Width, 30, Palette.Asphalt);
        // Dashes of 14 with gaps of 14: the first starts at 6 and the seventh at 174, ending at
        // 188, just inside the edge.
        for (float x = 6; x < Width; x += 28) p.Rect(x, 98, 14, 3, Palette.MarkingYellow);
        // The truck as the level has it: a white water tank with a blue band and a fish, a blue cab.
        var blue = Color.FromHex("#2F6FD1");
        p.RoundRect(26, 44, 100, 42, 18, Color.FromHex("#E4EEF3"));
        p.Rect(26, 72, 100, 6, blue);
        p.Ellipse(70, 60, 14, 7, Fish);
        p.Triangle(new(54, 60), new(46, 54), new(46, 66), Fish);
        // The cab starts at 126, where the tank ends (26 + 100).
        p.RoundRect(126, 52, 40, 34, 5, blue);
        p.Rect(126, 74, 40, 4, Color.FromHex("#ECEAE4"));
        p.RoundRect(144, 57, 18, 13, 2, Palette.PictureWindow);
        p.Wheel(50, 90, 10);
        p.Wheel(100, 90, 10);
        p.Wheel(150, 90, 10);
    }

    public static void AquariumGlass(PixelPainter p)
    {
        Ground(p, Palette.Concrete);
        p.RoundRect(34, 18, 124, 84, 6, Grey);
        // Inset by 6 on every side of the frame, which leaves an even grey border.
        p.Rect(40, 24, 112, 72, Color.FromHex("#4F9FD6"));
        p.Rect(40, 24, 112, 18, Color.FromHex("#7FBDE6"));
        p.Rect(96, 24, 3, 72, Palette.PictureWindow.WithAlpha(0.8f));
        p.Ellipse(72, 62, 13, 7, Fish);
        p.Triangle(new(58, 62), new(50, 56), new(50, 68), Fish);
        p.Ellipse(124, 78, 10, 5, Yellow);
        // The tail is on the right here, so this fish faces left, towards the other one.
        p.Triangle(new(135, 78), new(142, 73), new(142, 83), Yellow);
        p.Circle(112, 46, 3, Cream.WithAlpha(0.8f));
        p.Circle(118, 38, 2, Cream.WithAlpha(0.8f));
    }

    public static void FloorMachine(PixelPainter p)
    {
        // Raw concrete patches; the lane behind the machine, and the first one along the left,
        // painted sea blue.
        for (int row = 0; row < 5; row++)
        for (int col = 0; col < 8; col++)
            p.Rect(col * 24 + 1, row * 24 + 1, 22, 22, (row + col) % 2 == 0 ? Color.FromHex("#ABA79F") : Color.FromHex("#9E9A92"));
        // Has to follow the tiles, which would cover it; 48 is two tile columns of 24.
        p.Rect(0, 0, 48, Height, Prefabs.FloorPaint);
        p.Rect(48, 60, 74, 48, Prefabs.FloorPaint);
        // The wheels precede the body, whose lower edge at 96 then hides their tops.
        p.Wheel(88, 100, 8);
        p.Wheel(140, 100, 8);
        p.RoundRect(76, 68, 72, 28, 6, Yellow);
        p.Rect(148, 74, 14, 24, Grey);
        p.Rect(160, 78, 6, 18, Prefabs.FloorPaint);
        p.Circle(92, 60, 11, Color.FromHex("#2F7F99"));
        p.Rect(110, 50, 14, 20, Tyre);
        p.Circle(117, 44, 8, Yellow);
    }

    public static void Helicopter(PixelPainter p)
    {
        Ground(p, Palette.Grass);
        p.Rect(30, 84, 132, 36, Palette.Concrete);
        // The roof's base at 86 overlaps the wall's top at 84, so no gap shows between them.
        p.Triangle(new(22, 86), new(96, 64), new(170, 86), Roof);
        p.Ellipse(104, 30, 30, 14, Yellow);
        p.RoundRect(110, 22, 18, 12, 4, Palette.PictureWindow);
        p.Line(76, 28, 34, 22, 5, Yellow);
        p.Rect(28, 14, 5, 16, Grey);
        p.Line(60, 12, 150, 12, 3, Grey);
        p.Rect(102, 12, 4, 6, Grey);
        p.Line(86, 48, 124, 48, 3, Grey);
        p.Line(104, 44, 104, 58, 1.5f, Grey);
        p.Rect(88, 58, 34, 6, Roof);
    }

    public static void ChairsAndTables(PixelPainter p)
    {
        // Covers the whole canvas, sky included, because this scene is indoors and has no horizon.
        p.Rect(0, 0, Width, Height, Color.FromHex("#E9DFC9"));
        p.Rect(0, 0, Width, 40, Color.FromHex("#F3EDE1"));
        p.Ellipse(96, 62, 40, 11, Palette.Bark);
        p.Rect(92, 66, 8, 36, Palette.Bark);
        p.Ellipse(96, 104, 18, 4, Palette.Bark);
        // The chairs' backs are centred at 36 and 156, each 60 from the table's middle at 96.
        foreach (float x in new[] { 26f, 146f })
        {
            p.Rect(x, 40, 20, 34, Roof);
            p.Rect(x - 2, 72, 26, 7, Roof);
            p.Rect(x, 78, 4, 26, Grey);
            p.Rect(x + 18, 78, 4, 26, Grey);
        }
    }

    public static void Cake(PixelPainter p)
    {
        p.Rect(0, 0, Width, Height, Color.FromHex("#F3D9C8"));
        p.Ellipse(96, 92, 74, 18, Cream);
        p.Ellipse(96, 90, 62, 13, Color.FromHex("#FFF8EE"));
        p.Rect(52, 46, 88, 40, Color.FromHex("#F2C98A"));
        p.Rect(52, 58, 88, 6, Cream);
        p.Rect(52, 72, 88, 6, Cream);
        // Reaches down to 50, over the cake's top edge at 46, so that the icing sits on it.
        p.RoundRect(48, 36, 96, 14, 6, Color.FromHex("#F59AB5"));
        foreach (float x in new[] { 66f, 96f, 126f })
        {
            p.Circle(x, 34, 8, Berry);
            p.Triangle(new(x - 4, 27), new(x + 4, 27), new(x, 22), Palette.Foliage);
        }
    }

    public static void RoastPig(PixelPainter p)
    {
        p.Rect(0, 0, Width, Height, Color.FromHex("#F3D9C8"));
        p.Ellipse(96, 94, 80, 18, Cream);
        var roast = Color.FromHex("#C9743A");
        // The legs come before the body, which covers their tops and leaves the feet showing.
        p.Rect(62, 80, 8, 14, roast);
        p.Rect(122, 80, 8, 14, roast);
        p.Ellipse(92, 66, 46, 22, roast);
        p.Ellipse(92, 58, 36, 10, Color.FromHex("#DB8E4F"));
        p.Circle(140, 62, 16, roast);
        p.Triangle(new(132, 48), new(142, 46), new(136, 38), Color.FromHex("#A85C2C"));
        p.Circle(156, 66, 7, Berry);
        p.Circle(146, 58, 2, Tyre);
        p.Circle(70, 100, 5, Palette.Foliage);
        p.Circle(118, 102, 5, Palette.Foliage);
    }
}
