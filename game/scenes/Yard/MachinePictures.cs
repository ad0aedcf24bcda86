/*
 * Paint lays down the background, runs one machine painter on the same canvas and returns the
 * finished texture. Each public painter matches the Action<PixelPainter> that a job plan carries,
 * so it only draws and returns nothing. Later shapes cover earlier ones, so the order of calls
 * inside a painter is part of the picture. Cab and TowerCrane draw the parts that several machines
 * share.
 */
namespace Roadside.Game;

/// The pictures on the yard's machine tiles: each machine in a few flat shapes, side on, over the
/// sky and the yard's ground (a job's plan names its painter).
public static class MachinePictures
{
    /// <summary>
    /// The painters use fixed coordinates chosen for this 192 by 120 canvas. Changing either size
    /// alters the background but does not scale or move the machines.
    /// </summary>
    public const int Width = 192;
    public const int Height = 120;
    /// <summary>
    /// Measured down from the top edge, as y grows downwards: sky fills 0 to 80 and ground the
    /// remaining 40 rows.
    /// </summary>
    const float Horizon = 80f;

    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Grey = Palette.ArmGrey;
    static readonly Color Yard = Color.FromHex("#B9B3A6");

    public static Texture Paint(string name, Action<PixelPainter> machine)
    {
        var p = new PixelPainter(Width, Height, name);
        p.VerticalGradient(0, Horizon, Palette.SkyTop, Palette.SkyHorizon);
        p.Rect(0, Horizon, Width, Height - Horizon, Yard);
        // Must run after the background, which would otherwise paint over the machine, and before
        // Finish makes the texture.
        machine(p);
        return p.Finish();
    }

    static void Cab(PixelPainter p, float x, float y, float w, float h)
    {
        p.RoundRect(x, y, w, h, 3, Yellow);
        // The window is inset 4 at the left, right and top; a 34 by 36 cab gets one 26 wide and
        // 16.2 high. A width of 8 or less would leave no window.
        p.RoundRect(x + 4, y + 4, w - 8, h * 0.45f, 2, Palette.PictureWindow);
    }

    public static void WheelLoader(PixelPainter p)
    {
        // The earth goes first so that the bucket, painted later, overlaps the heap.
        p.Ellipse(26, 96, 22, 12, Palette.Earth);
        p.Rect(70, 64, 84, 26, Yellow);
        p.Rect(146, 58, 18, 30, Grey);
        Cab(p, 96, 30, 34, 36);
        p.Line(88, 62, 44, 84, 8, Yellow);
        p.Triangle(new(28, 74), new(52, 80), new(36, 100), Grey);
        p.Rect(30, 96, 26, 5, Grey);
        p.Wheel(82, 96, 16);
        p.Wheel(138, 96, 16);
    }

    public static void MobileCrane(PixelPainter p)
    {
        p.Rect(24, 76, 146, 14, Yellow);
        Cab(p, 150, 52, 28, 26);
        p.Rect(70, 62, 40, 16, Yellow);
        p.Line(84, 64, 22, 14, 7, Yellow);
        // Shares its foot with the longer, thinner line before it and covers that line's lower
        // part, so the boom looks telescoped. Move both together.
        p.Line(84, 64, 50, 38, 10, Yellow);
        // The rope starts at the boom's tip (22, 14), and the hook block is centred on the same x,
        // so all three must move together.
        p.Line(22, 14, 22, 58, 1.5f, Grey);
        p.Rect(17, 58, 10, 7, Grey);
        p.Rect(100, 58, 14, 10, Grey);
        foreach (float x in new[] { 42f, 68f, 156f }) p.Wheel(x, 96, 9);
    }

    public static void Forklift(PixelPainter p)
    {
        p.Rect(30, 50, 6, 52, Grey);
        p.Rect(8, 92, 36, 4, Palette.Steel);
        // Its bottom edge, 70 + 22 = 92, rests on the top of the forks.
        p.Rect(6, 70, 36, 22, Palette.Bark);
        p.Rect(10, 72, 28, 18, Color.FromHex("#9EA3A8"));
        p.Rect(40, 66, 70, 26, Yellow);
        p.Rect(100, 60, 20, 32, Grey);
        p.Line(52, 66, 52, 34, 3, Grey);
        p.Line(98, 66, 98, 34, 3, Grey);
        p.Rect(48, 32, 54, 5, Grey);
        p.Wheel(56, 98, 10);
        p.Wheel(100, 98, 10);
    }

    public static void PalletJack(PixelPainter p)
    {
        p.Rect(28, 70, 56, 24, Color.FromHex("#C9A46A"));
        p.Rect(24, 94, 64, 6, Palette.Bark);
        p.Rect(20, 98, 92, 4, Grey);
        p.RoundRect(106, 66, 30, 34, 4, Yellow);
        p.Line(124, 66, 142, 34, 3, Grey);
        p.Rect(136, 30, 16, 5, Palette.Tyre);
        p.Wheel(120, 104, 6);
    }

    public static void LoaderTruck(PixelPainter p)
    {
        p.Rect(18, 74, 120, 10, Palette.Steel);
        p.Rect(30, 58, 34, 16, Color.FromHex("#C9A46A"));
        p.Rect(138, 46, 38, 40, Yellow);
        p.RoundRect(144, 50, 26, 16, 2, Palette.PictureWindow);
        p.Rect(22, 86, 156, 6, Grey);
        foreach (float x in new[] { 44f, 66f, 158f }) p.Wheel(x, 96, 9);
    }

    public static void CarLift(PixelPainter p)
    {
        p.Rect(30, 20, 8, 84, Yellow);
        p.Rect(154, 20, 8, 84, Yellow);
        p.Rect(30, 16, 132, 6, Yellow);
        // The car's body, windows and wheels are placed by eye level with this deck; changing the
        // lift height means shifting them all by the same amount.
        p.Rect(40, 70, 112, 6, Grey);
        p.RoundRect(52, 46, 88, 18, 7, Color.FromHex("#2F6FD1"));
        p.RoundRect(70, 32, 50, 18, 6, Palette.PictureWindow);
        p.Wheel(72, 66, 8);
        p.Wheel(122, 66, 8);
    }

    public static void Helicopter(PixelPainter p)
    {
        p.Rect(36, 18, 124, 4, Grey);
        p.Rect(94, 20, 6, 12, Grey);
        p.Ellipse(104, 54, 34, 22, Yellow);
        p.Ellipse(124, 50, 14, 12, Palette.PictureWindow);
        p.Line(72, 50, 22, 44, 8, Yellow);
        p.Rect(16, 34, 6, 16, Yellow);
        p.Circle(19, 44, 7, Grey);
        p.Line(84, 76, 84, 88, 3, Grey);
        p.Line(124, 74, 124, 88, 3, Grey);
        p.Rect(70, 88, 70, 4, Grey);
    }

    /// The tower crane with the rooftop helipad on its hook.
    public static void TowerCraneHelipad(PixelPainter p)
    {
        // Comes first so that the load is drawn over the crane. The slings start at the hook
        // height passed here, 60, and x 145, the rope's line.
        TowerCrane(p, 60);
        p.Line(145, 60, 128, 72, 1.5f, Palette.SafetyOrange);
        p.Line(145, 60, 162, 72, 1.5f, Palette.SafetyOrange);
        // Spans 122 to 168, centred under the rope at 145, with its top at 72 where the slings
        // end.
        p.Rect(122, 72, 46, 6, Palette.Concrete);
        p.Rect(143, 73, 4, 4, Palette.MarkingYellow);
    }

    /// The tower crane with the pillars' rebar cage on its hook, and a pillar standing.
    public static void TowerCranePillars(PixelPainter p)
    {
        TowerCrane(p, 56);
        // The bars stand 6 either side of the rope's x of 145 and begin just below the hook block,
        // which ends at 58.
        foreach (float x in new[] { 139f, 151f }) p.Line(x, 60, x, 84, 2, Palette.Brick);
        foreach (float y in new[] { 64f, 72f, 80f }) p.Line(137, y, 153, y, 1.5f, Grey);
        p.Rect(172, 62, 8, 42, Palette.Concrete);
        p.Rect(172, 76, 8, 12, Color.FromHex("#B3AEA5"));
    }

    /// The tower crane with the portal's yellow crossbeam on its hook.
    public static void TowerCraneBeam(PixelPainter p)
    {
        TowerCrane(p, 62);
        p.Line(145, 62, 126, 72, 1.5f, Palette.SafetyOrange);
        p.Line(145, 62, 164, 72, 1.5f, Palette.SafetyOrange);
        // Centred on the rope too: 114 + 62 / 2 = 145.
        p.Rect(114, 72, 62, 7, Yellow);
    }

    /// A tower crane's mast, jib, counter-jib and rope, the hook at the given height.
    static void TowerCrane(PixelPainter p, float hookY)
    {
        p.Rect(58, 26, 10, 78, Yellow);
        // Six braces, starting at 30, 42 and so on to 90; the last ends at 100, where the concrete
        // base begins.
        for (float y = 30; y < 100; y += 12) p.Line(58, y, 68, y + 10, 1.5f, Grey);
        p.Rect(20, 20, 160, 7, Yellow);
        p.Rect(24, 27, 26, 10, Palette.Concrete);
        p.Triangle(new(58, 20), new(68, 20), new(63, 6), Yellow);
        p.Rect(68, 27, 12, 10, Grey);
        p.Rect(140, 27, 10, 5, Grey);
        // The rope hangs from the trolley's underside at 32, so hookY has to be greater than that.
        // The callers' loads rely on x 145.
        p.Line(145, 32, 145, hookY, 1.5f, Grey);
        p.Rect(141, hookY - 3, 8, 5, Yellow);
        p.Rect(46, 100, 34, 6, Palette.Concrete);
    }

    public static void Kiosk(PixelPainter p)
    {
        p.Rect(44, 96, 104, 6, Palette.Concrete);
        p.Rect(50, 54, 6, 42, Yellow);
        p.Rect(136, 54, 6, 42, Yellow);
        p.Rect(56, 58, 80, 38, Palette.OffWhite);
        p.Rect(70, 64, 52, 18, Palette.PictureWindow);
        // Painted after the posts and wall to cover their top edges; the eaves reach 10 beyond the
        // posts on both sides.
        p.Polygon(Palette.SafetyOrange, new(40, 56), new(152, 56), new(138, 40), new(54, 40));
        p.Rect(8, 92, 28, 6, Palette.Bark);
        p.Rect(10, 84, 24, 8, Palette.MachineYellow);
    }
}
