/*
 * Fills the canvas with a sky gradient and lays over it a landscape that Paint draws anew for each
 * Add call. Paint works from back to front, since each shape blends over the ones before it.
 * Positions are plain pixel numbers, so a part that moves needs all its shapes moved.
 */
namespace Roadside.Game;

/// The front end's backdrop: a sky and, along the bottom, the site by the highway with its crane
/// and the restaurant taking shape.
public static class MenuBackdrop
{
    const int PaintWidth = 640;
    const int PaintHeight = 220;

    public static void Add(SceneObject canvas)
    {
        canvas.Gradient("Sky", Layout.Fill, Color.FromHex("#6FB6E8"), Palette.SkyHorizon);
        // Anchored to the canvas's bottom edge and stretched to its width; the height is 2 * 220 =
        // 440, twice the painted one.
        canvas.Picture("Landscape", Paint(), new Layout(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, 2 * PaintHeight)));
    }

    static Texture Paint()
    {
        var p = new PixelPainter(PaintWidth, PaintHeight, "menu landscape");
        // Only the hills' tops show: the grass covers them from row 140 down.
        p.Ellipse(120, 120, 200, 60, Color.FromHex("#A9CFB0"));
        p.Ellipse(470, 126, 240, 56, Color.FromHex("#9CC6A2"));
        p.Ellipse(330, 150, 260, 60, Color.FromHex("#86B872"));
        p.Rect(0, 140, PaintWidth, 80, Palette.Grass);
        p.Rect(0, 176, PaintWidth, 34, Palette.Asphalt);
        p.Rect(0, 178, PaintWidth, 2, Palette.MarkingWhite);
        p.Rect(0, 206, PaintWidth, 2, Palette.MarkingWhite);
        for (float x = 8; x < PaintWidth; x += 40) p.Rect(x, 192, 20, 3, Palette.MarkingYellow);
        p.Rect(0, 210, PaintWidth, 10, Palette.GrassDark);

        // The restaurant taking shape, with its crane.
        p.Rect(450, 112, 150, 40, Palette.Concrete);
        p.Rect(460, 122, 30, 22, Color.FromHex("#9CCFEA"));
        p.Rect(500, 122, 30, 22, Color.FromHex("#9CCFEA"));
        p.Rect(442, 106, 166, 8, Color.FromHex("#C8553D"));
        p.Rect(550, 20, 8, 132, Palette.MachineYellow);
        // Thirteen strokes, from y = 22 to 142; the last ends at 152, the foot of the mast.
        for (float y = 22; y < 150; y += 10) p.Line(550, y, 558, y + 10, 1.5f, Palette.ArmGrey);
        p.Rect(480, 16, 170, 6, Palette.MachineYellow);
        p.Rect(478, 22, 16, 10, Palette.ArmGrey);
        p.Line(620, 22, 620, 70, 1f, Palette.ArmGrey);
        p.Rect(606, 70, 28, 12, Palette.Concrete);

        // A roller on its way along the highway.
        p.Rect(424, 172, 40, 14, Palette.MachineYellow);
        p.RoundRect(448, 154, 20, 20, 3, Palette.MachineYellow);
        p.RoundRect(452, 158, 12, 8, 2, Palette.PictureWindow);
        p.Circle(426, 188, 12, Palette.ArmGrey);
        p.Circle(466, 190, 8, Palette.Tyre);

        foreach (var (x, size) in new[] { (40f, 1f), (80f, 0.8f), (300f, 0.9f), (626f, 1f) })
        {
            // Trunks scale only in width, so the crown must reach below row 128 to meet them: at
            // size 0.8 it ends at 118 + 11.2 = 129.2.
            p.Rect(x - 2 * size, 128, 4 * size, 16, Palette.Bark);
            p.Circle(x, 118, 14 * size, Palette.Foliage);
            p.Circle(x + 6 * size, 124, 10 * size, Color.FromHex("#5C9A44"));
        }
        return p.Finish();
    }
}
