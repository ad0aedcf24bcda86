namespace Roadside.Game;

/// The pictures on the yard's machine tiles: each machine in a few flat shapes, side on, over the
/// sky and the yard's ground (a job's plan names its painter).
public static class MachinePictures
{
    public const int Width = 192;
    public const int Height = 120;
    const float Horizon = 80f;

    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color Grey = Palette.ArmGrey;
    static readonly Color Window = Color.FromHex("#BFE3F5");
    static readonly Color Yard = Color.FromHex("#B9B3A6");

    public static Texture Paint(string name, Action<PixelPainter> machine)
    {
        var p = new PixelPainter(Width, Height, name);
        p.VerticalGradient(0, Horizon, Palette.SkyTop, Palette.SkyHorizon);
        p.Rect(0, Horizon, Width, Height - Horizon, Yard);
        machine(p);
        return p.Finish();
    }

    static void Wheel(PixelPainter p, float x, float y, float r)
    {
        p.Circle(x, y, r, Palette.Tyre);
        p.Circle(x, y, r * 0.45f, Grey);
    }

    static void Cab(PixelPainter p, float x, float y, float w, float h)
    {
        p.RoundRect(x, y, w, h, 3, Yellow);
        p.RoundRect(x + 4, y + 4, w - 8, h * 0.45f, 2, Window);
    }

    public static void WheelLoader(PixelPainter p)
    {
        p.Ellipse(26, 96, 22, 12, Palette.Earth);
        p.Rect(70, 64, 84, 26, Yellow);
        p.Rect(146, 58, 18, 30, Grey);
        Cab(p, 96, 30, 34, 36);
        p.Line(88, 62, 44, 84, 8, Yellow);
        p.Triangle(new(28, 74), new(52, 80), new(36, 100), Grey);
        p.Rect(30, 96, 26, 5, Grey);
        Wheel(p, 82, 96, 16);
        Wheel(p, 138, 96, 16);
    }

    public static void MobileCrane(PixelPainter p)
    {
        p.Rect(24, 76, 146, 14, Yellow);
        Cab(p, 150, 52, 28, 26);
        p.Rect(70, 62, 40, 16, Yellow);
        p.Line(84, 64, 22, 14, 7, Yellow);
        p.Line(84, 64, 50, 38, 10, Yellow);
        p.Line(22, 14, 22, 58, 1.5f, Grey);
        p.Rect(17, 58, 10, 7, Grey);
        p.Rect(100, 58, 14, 10, Grey);
        foreach (float x in new[] { 42f, 68f, 156f }) Wheel(p, x, 96, 9);
    }

    public static void Forklift(PixelPainter p)
    {
        p.Rect(30, 50, 6, 52, Grey);
        p.Rect(8, 92, 36, 4, Palette.Steel);
        p.Rect(6, 70, 36, 22, Palette.Bark);
        p.Rect(10, 72, 28, 18, Color.FromHex("#9EA3A8"));
        p.Rect(40, 66, 70, 26, Yellow);
        p.Rect(100, 60, 20, 32, Grey);
        p.Line(52, 66, 52, 34, 3, Grey);
        p.Line(98, 66, 98, 34, 3, Grey);
        p.Rect(48, 32, 54, 5, Grey);
        Wheel(p, 56, 98, 10);
        Wheel(p, 100, 98, 10);
    }

    public static void PalletJack(PixelPainter p)
    {
        p.Rect(28, 70, 56, 24, Color.FromHex("#C9A46A"));
        p.Rect(24, 94, 64, 6, Palette.Bark);
        p.Rect(20, 98, 92, 4, Grey);
        p.RoundRect(106, 66, 30, 34, 4, Yellow);
        p.Line(124, 66, 142, 34, 3, Grey);
        p.Rect(136, 30, 16, 5, Palette.Tyre);
        Wheel(p, 120, 104, 6);
    }

    public static void LoaderTruck(PixelPainter p)
    {
        p.Rect(18, 74, 120, 10, Palette.Steel);
        p.Rect(30, 58, 34, 16, Color.FromHex("#C9A46A"));
        p.Rect(138, 46, 38, 40, Yellow);
        p.RoundRect(144, 50, 26, 16, 2, Window);
        p.Rect(22, 86, 156, 6, Grey);
        foreach (float x in new[] { 44f, 66f, 158f }) Wheel(p, x, 96, 9);
    }

    public static void CarLift(PixelPainter p)
    {
        p.Rect(30, 20, 8, 84, Yellow);
        p.Rect(154, 20, 8, 84, Yellow);
        p.Rect(30, 16, 132, 6, Yellow);
        p.Rect(40, 70, 112, 6, Grey);
        p.RoundRect(52, 46, 88, 18, 7, Color.FromHex("#2F6FD1"));
        p.RoundRect(70, 32, 50, 18, 6, Window);
        Wheel(p, 72, 66, 8);
        Wheel(p, 122, 66, 8);
    }
}
