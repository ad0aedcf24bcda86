/*
 * Turns a promotion name and a side length into a finished texture. Picture looks in the cache,
 * and on a miss Draw paints the sky gradient and hands over to the scene method for that name. The
 * scenes place their shapes through Brush, which scales them to the requested side, so one
 * description serves every size. Later shapes cover earlier ones, so the order of the calls is the
 * depth of the picture, from background to foreground.
 */
using System.Collections.Concurrent;

namespace Roadside.Game;

/// The pictures of the maker's house promotions, painted in code in the game's palette: a harbour
/// crane loading a ship, this game's roadside restaurant, and a road tunnel through the mountains.
/// Each is drawn once per size and kept; the promotion server and the house advertisements share them.
public static class PromoArt
{
    public const string HarbourCrane = "harbourcrane";
    public const string RestaurantBuilder = "restaurantbuilder";
    public const string TunnelCrew = "tunnelcrew";

    /// <summary>
    /// Has answers from this list and Draw from its switch, so a new picture needs an entry in
    /// both: a name only listed here passes Has and then throws when drawn.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = [HarbourCrane, RestaurantBuilder, TunnelCrew];

    /// <summary>
    /// GetOrAdd may run its factory more than once when threads race, but only the stored Lazy is
    /// evaluated, so a picture is still painted once. Entries stay for the life of the process.
    /// </summary>
    static readonly ConcurrentDictionary<(string, int), Lazy<Texture>> Cache = new();

    static readonly Color SkyTop = Palette.SkyTop;
    static readonly Color SkyBottom = Palette.SkyHorizon;
    static readonly Color Yellow = Palette.MachineYellow;
    static readonly Color DarkGrey = Palette.ArmGrey;
    static readonly Color Tyre = Palette.Tyre;
    static readonly Color Asphalt = Palette.Asphalt;
    static readonly Color Grass = Palette.Grass;
    static readonly Color Earth = Palette.Earth;
    static readonly Color Concrete = Palette.Concrete;
    static readonly Color Marking = Palette.MarkingWhite;
    /// Window glass, opaque on a picture.
    static readonly Color Glass = Color.FromHex("#5DA9D6");

    /// Whether a picture of that name exists.
    public static bool Has(string name) => Names.Contains(name);

    /// The picture, square, of the given side in pixels.
    public static Texture Picture(string name, int size) =>
        Cache.GetOrAdd((name, size), key => new Lazy<Texture>(() => Draw(key.Item1, key.Item2))).Value;

    static Texture Draw(string name, int size)
    {
        var painter = new PixelPainter(size, size, name);
        // At size 256 the factor is 0.5, so x = 400 lands on pixel 200. The gradient below goes to
        // the painter directly and therefore takes real pixels.
        var p = new Brush(painter, size / 512f);
        painter.VerticalGradient(0, size, SkyTop, SkyBottom);
        switch (name)
        {
            case HarbourCrane: DrawHarbour(p); break;
            case RestaurantBuilder: DrawRestaurant(p); break;
            case TunnelCrew: DrawTunnel(p); break;
            default: throw new ArgumentException($"no promotion picture '{name}'", nameof(name));
        }
        return painter.Finish();
    }

    static void DrawHarbour(Brush p)
    {
        p.Circle(400, 96, 44, Color.FromHex("#FFF3C4"));
        p.Cloud(110, 90, 1f);
        // Sea and quay.
        p.Rect(0, 330, 512, 182, Color.FromHex("#2F7FB8"));
        // Short wave strokes alternate between y 372 and 412; the one for i = 1 runs from x 110 to
        // 160.
        for (int i = 0; i < 6; i++) p.Line(20 + i * 90, 372 + (i % 2) * 40, 70 + i * 90, 372 + (i % 2) * 40, 4, Color.FromHex("#5FA3D3"));
        p.Rect(0, 430, 512, 82, Concrete);
        p.Rect(0, 430, 512, 8, Color.FromHex("#B3AEA5"));
        // The ship with its containers.
        p.Polygon(Color.FromHex("#B5473A"), (30, 300), (330, 300), (310, 350), (50, 350));
        p.Rect(40, 300, 280, 8, Marking);
        string[] boxes = ["#E0703A", "#3C8DBF", "#6FA84A", "#F2B400", "#8C5BA8", "#E0703A", "#3C8DBF"];
        for (int i = 0; i < 6; i++) p.RoundedRect(52 + i * 42, 266, 38, 32, 3, Color.FromHex(boxes[i]));
        // The upper row starts half a 42-unit step further right (52 + 21 = 73), so each box
        // straddles two below. Its colours are entries 3 to 6, which is why the array needs seven.
        for (int i = 0; i < 4; i++) p.RoundedRect(73 + i * 42, 232, 38, 32, 3, Color.FromHex(boxes[i + 3]));
        p.Rect(262, 226, 40, 40, Marking);
        p.Rect(270, 206, 8, 20, DarkGrey);
        // The gantry crane on the quay, its boom over the ship.
        p.Rect(366, 150, 16, 282, Yellow);
        p.Rect(446, 150, 16, 282, Yellow);
        // The braces run between the leg centres, 366 + 8 = 374 and 446 + 8 = 454. The wheels use
        // the same two values, so a moved leg takes all of them along.
        p.Line(374, 400, 454, 300, 8, Yellow);
        p.Line(454, 400, 374, 300, 8, Yellow);
        p.Rect(150, 138, 350, 20, Yellow);
        p.Rect(360, 112, 108, 30, DarkGrey);
        p.Rect(372, 118, 26, 16, Glass);
        p.Line(414, 112, 300, 138, 5, DarkGrey);
        p.Line(414, 112, 200, 138, 5, DarkGrey);
        // Trolley, ropes, spreader and load hang in a chain, each starting where the last ends:
        // 158 + 14 = 172, ropes to 196, 196 + 8 = 204.
        p.Rect(206, 158, 40, 14, DarkGrey);
        p.Line(218, 172, 218, 196, 3, DarkGrey);
        p.Line(234, 172, 234, 196, 3, DarkGrey);
        p.Rect(196, 196, 60, 8, DarkGrey);
        p.RoundedRect(200, 204, 52, 30, 3, Color.FromHex("#6FA84A"));
        foreach (float x in new[] { 374f, 454f }) p.Circle(x, 436, 10, Tyre);
    }

    static void DrawRestaurant(Brush p)
    {
        p.Cloud(96, 86, 1f);
        p.Cloud(380, 64, 0.8f);
        p.Rect(0, 300, 512, 212, Grass);
        // The restaurant with its aquarium window.
        p.Rect(70, 170, 372, 150, Concrete);
        p.Polygon(DarkGrey, (52, 176), (256, 104), (460, 176));
        p.RoundedRect(206, 116, 100, 44, 10, Yellow);
        p.Circle(256, 138, 15, Marking);
        p.Circle(256, 138, 9, Color.FromHex("#E2DFD8"));
        p.Line(228, 124, 228, 152, 4, DarkGrey);
        p.Line(284, 124, 284, 152, 4, DarkGrey);
        p.Line(222, 124, 222, 134, 2, DarkGrey);
        p.Line(234, 124, 234, 134, 2, DarkGrey);
        p.RoundedRect(96, 196, 200, 104, 6, Color.FromHex("#2E6F9E"));
        // The pane is slightly transparent, so the darker blue beneath tints it; sand and fish
        // come afterwards and keep their full colour.
        p.RoundedRect(102, 202, 188, 92, 4, Glass.WithAlpha(0.85f));
        p.Rect(102, 270, 188, 24, Color.FromHex("#D9C58F"));
        DrawFish(p, 150, 236, 1f, Color.FromHex("#F08A3C"));
        DrawFish(p, 230, 222, 0.8f, Color.FromHex("#F2B400"));
        DrawFish(p, 206, 258, 0.7f, Color.FromHex("#E8574A"));
        p.RoundedRect(330, 214, 86, 106, 6, Color.FromHex("#7A5A40"));
        p.Circle(400, 270, 5, Yellow);
        // The road in front, with a roller at work.
        p.Rect(0, 350, 512, 110, Asphalt);
        // Dashes of 50 with gaps of 40; the last starts at 462 and ends exactly at the right edge,
        // 512.
        for (int i = 0; i < 6; i++) p.Rect(12 + i * 90, 402, 50, 8, Marking);
        p.Rect(0, 350, 512, 6, Color.FromHex("#E7C44A"));
        p.Circle(150, 432, 34, DarkGrey);
        p.Circle(150, 432, 14, Color.FromHex("#5A6066"));
        p.RoundedRect(170, 380, 120, 50, 8, Yellow);
        p.RoundedRect(226, 338, 56, 46, 6, Yellow);
        p.RoundedRect(234, 346, 40, 28, 4, Glass);
        p.Circle(270, 440, 22, Tyre);
        p.Circle(270, 440, 9, Color.FromHex("#5A6066"));
        // Drawn last so that the bar lies over both the drum and the body it joins.
        p.Rect(120, 392, 56, 12, DarkGrey);
    }

    /// <summary>
    /// x and y are the centre of the body and s scales everything around it; the fish faces right.
    /// At (150, 236) with s = 1 the tail reaches back to x 122 and the eye sits at (156, 233).
    /// </summary>
    static void DrawFish(Brush p, float x, float y, float s, Color c)
    {
        p.Circle(x, y, 14 * s, c);
        p.Polygon(c, (x - 10 * s, y), (x - 28 * s, y - 12 * s), (x - 28 * s, y + 12 * s));
        p.Circle(x + 6 * s, y - 3 * s, 2.5f * s, DarkGrey);
    }

    static void DrawTunnel(Brush p)
    {
        p.Circle(110, 100, 40, Color.FromHex("#FFF3C4"));
        // Mountains with snow on their peaks.
        p.Polygon(Color.FromHex("#7D8F86"), (-20, 330), (120, 140), (250, 330));
        p.Polygon(Color.FromHex("#6D8076"), (150, 330), (330, 90), (530, 330));
        p.Polygon(Marking, (297, 134), (330, 90), (362, 134));
        // These two triangles repeat the mountain's own colour to bite notches into the snow's
        // flat lower edge, so they must change with it. The left peak is done the same way.
        p.Polygon(Color.FromHex("#6D8076"), (297, 135), (312, 126), (330, 138));
        p.Polygon(Color.FromHex("#6D8076"), (330, 138), (346, 126), (362, 135));
        p.Polygon(Marking, (100, 167), (120, 140), (141, 168));
        p.Polygon(Color.FromHex("#7D8F86"), (100, 168), (120, 158), (141, 169));
        p.Rect(0, 320, 512, 192, Grass);
        // The tunnel portal and the road running into it.
        p.Circle(330, 300, 84, Concrete);
        // The rectangle takes the circle's width, 330 - 84 = 246 and 2 * 84 = 168, to form an arch
        // with straight sides. The dark opening does the same with radius 64, giving 266 and 128.
        p.Rect(246, 300, 168, 40, Concrete);
        p.Circle(330, 306, 64, Color.FromHex("#2A2E33"));
        p.Rect(266, 306, 128, 34, Color.FromHex("#2A2E33"));
        // The lamps follow a shallow arch: y is 268 for the outer two, 262 for the next pair and
        // 256 for the middle one.
        for (int i = 0; i < 5; i++) p.Circle(290 + i * 20, 262 - (i == 2 ? 6 : i % 4 == 0 ? -6 : 0), 4, Yellow);
        // The road widens from 108 units at the portal to 472 at the bottom edge, and the markings
        // grow with it, for perspective.
        p.Polygon(Asphalt, (276, 340), (384, 340), (512, 512), (40, 512));
        p.Polygon(Marking, (326, 350), (334, 350), (346, 400), (332, 400));
        p.Polygon(Marking, (330, 420), (348, 420), (362, 480), (338, 480));
        // A dump truck carrying the earth out.
        p.Polygon(Earth, (70, 360), (180, 350), (200, 376), (60, 380));
        p.Polygon(Yellow, (52, 376), (208, 376), (198, 420), (62, 420));
        p.RoundedRect(200, 360, 64, 60, 8, Yellow);
        p.RoundedRect(214, 368, 40, 26, 4, Glass);
        p.Rect(56, 420, 210, 12, DarkGrey);
        foreach (float x in new[] { 92f, 138f, 236f })
        {
            p.Circle(x, 438, 20, Tyre);
            p.Circle(x, 438, 8, Color.FromHex("#5A6066"));
        }
    }

    /// The painter at a scale: every coordinate is given on a 512-pixel square.
    readonly record struct Brush(PixelPainter Painter, float K)
    {
        public void Rect(float x, float y, float w, float h, Color c) => Painter.Rect(x * K, y * K, w * K, h * K, c);

        public void RoundedRect(float x, float y, float w, float h, float r, Color c) =>
            Painter.RoundRect(x * K, y * K, w * K, h * K, r * K, c);

        public void Circle(float x, float y, float r, Color c) => Painter.Circle(x * K, y * K, r * K, c);

        public void Line(float x0, float y0, float x1, float y1, float width, Color c) =>
            Painter.Line(x0 * K, y0 * K, x1 * K, y1 * K, width * K, c);

        /// A convex polygon.
        public void Polygon(Color c, params (float X, float Y)[] points)
        {
            // A lambda inside a struct cannot capture this, so the factor is copied to a local
            // first.
            float k = K;
            Painter.Polygon(c, points.Select(q => new Vector2(q.X, q.Y) * k).ToArray());
        }

        /// <summary>
        /// Three discs over a rounded base whose ends are flush with the outer discs, from x - 46 *
        /// s to x + 48 * s. It draws through the methods above, so K is applied just once.
        /// </summary>
        public void Cloud(float x, float y, float s)
        {
            var white = Color.FromHex("#F7FBFE");
            Circle(x - 26 * s, y + 6 * s, 20 * s, white);
            Circle(x, y - 6 * s, 28 * s, white);
            Circle(x + 28 * s, y + 6 * s, 20 * s, white);
            RoundedRect(x - 46 * s, y + 4 * s, 94 * s, 22 * s, 10 * s, white);
        }
    }
}
