namespace Roadside.Game;

/// The pictures of the drag levels: each icon shows the part it places, the targets are rings, and
/// the tutorial hand points with its finger. Painted once, white where the widget's colour should
/// tint them.
public static class PartPictures
{
    public const int Size = 128;

    static readonly Color Outline = Palette.Card;
    static readonly Color Frame = Palette.Steel;
    static readonly Color GlassTop = Color.FromHex("#CFEAF8");
    static readonly Color GlassBottom = Color.FromHex("#7FBDE6");
    static readonly Color Wood = Color.FromHex("#C99A6B");
    static readonly Color WoodDark = Color.FromHex("#8A623F");
    static readonly Color Cushion = Color.FromHex("#D8604A");

    /// Pane i of the aquarium upright in its proportions over the pool seen from above, with the
    /// stretch of rim the pane goes to marked. The pane stays in the upper half, clear of the plan,
    /// so that no mark is hidden under it.
    public static Texture GlassPane(int i)
    {
        var p = new PixelPainter(Size, Size, "glass pane " + (i + 1));
        var (_, at, yaw, width) = Prefabs.AquariumPanes[i];
        const float height = 1.3f, paneTop = 8f, paneRoom = 58f;
        float scale = MathF.Min(96f / width, paneRoom / height);
        float w = width * scale, h = height * scale;
        float x = (Size - w) / 2f, y = paneTop + (paneRoom - h) / 2f;
        p.RoundRect(x - 5, y - 5, w + 10, h + 10, 5, Frame);
        for (float row = 0; row < h; row++)
            p.Rect(x, y + row, w, 1.2f, Color.Lerp(GlassTop, GlassBottom, row / h));
        p.Line(x + w * 0.2f, y + h * 0.75f, x + w * 0.45f, y + h * 0.15f, 5, Color.White.WithAlpha(0.75f));
        p.Line(x + w * 0.38f, y + h * 0.8f, x + w * 0.55f, y + h * 0.4f, 3, Color.White.WithAlpha(0.6f));

        // The pool from above, north up, with this pane's stretch of its rim in yellow.
        var pool = SitePlan.AquariumSize;
        const float planWidth = 66f;
        float unit = planWidth / pool.X, planHeight = pool.Y * unit;
        float px = (Size - planWidth) / 2f, py = Size - planHeight - 6f;
        p.RoundRect(px - 3, py - 3, planWidth + 6, planHeight + 6, 3, Outline.WithAlpha(0.85f));
        p.Rect(px, py, planWidth, planHeight, GlassBottom.WithAlpha(0.8f));
        var offset = at - SitePlan.AquariumCenter;
        var along = yaw == 0f ? new Vector2(1f, 0f) : new Vector2(0f, 1f);
        var middle = new Vector2(px + planWidth / 2f + offset.X * unit, py + planHeight / 2f - offset.Z * unit);
        var half = along * (width / 2f * unit - 2f);
        p.Line(middle.X - half.X, middle.Y - half.Y, middle.X + half.X, middle.Y + half.Y, 7, Palette.Accent);
        return p.Finish();
    }

    /// The square café table from the side, as the restaurant has them: its top with the rim under
    /// it, the pedestal and the square foot.
    public static Texture Table()
    {
        var p = new PixelPainter(Size, Size, "table");
        p.RoundRect(12, 32, 104, 10, 3, Wood);
        p.Rect(20, 42, 88, 7, WoodDark);
        p.Rect(58, 49, 12, 49, Palette.ArmGrey);
        p.RoundRect(34, 98, 60, 9, 3, Palette.ArmGrey);
        return p.Finish();
    }

    /// A chair from the side, facing right (its back to the left) or, mirrored, facing left.
    public static Texture Chair(bool facingLeft)
    {
        var p = new PixelPainter(Size, Size, facingLeft ? "chair facing left" : "chair facing right");
        float X(float x, float w) => facingLeft ? Size - x - w : x;
        p.RoundRect(X(30, 14), 14, 14, 66, 5, Wood);
        p.RoundRect(X(26, 22), 10, 22, 12, 5, WoodDark);
        p.RoundRect(X(30, 70), 62, 70, 12, 4, Wood);
        p.RoundRect(X(40, 58), 54, 58, 12, 5, Cushion);
        p.Rect(X(32, 8), 74, 8, 44, WoodDark);
        p.Rect(X(90, 8), 74, 8, 44, WoodDark);
        return p.Finish();
    }

    /// A dashed ring round a dot: a place where something may be dropped.
    public static Texture TargetRing()
    {
        var p = new PixelPainter(Size, Size, "target ring");
        const int dashes = 16;
        const float r = 54f;
        for (int i = 0; i < dashes; i++)
        {
            float a0 = MathF.Tau * i / dashes, a1 = a0 + MathF.Tau / dashes * 0.55f;
            p.Line(64 + MathF.Cos(a0) * r, 64 + MathF.Sin(a0) * r, 64 + MathF.Cos(a1) * r, 64 + MathF.Sin(a1) * r, 8, Color.White);
        }
        p.Circle(64, 64, 9, Color.White);
        return p.Finish();
    }

    /// Where the pointing finger's tip lies in <see cref="PointingHand"/>, as a share of its size.
    public static readonly Vector2 FingerTip = new(0.36f, 0.06f);

    /// A white hand pointing up with its index finger, outlined.
    public static Texture PointingHand()
    {
        var p = new PixelPainter(Size, Size, "pointing hand");
        foreach (var (grow, color) in new[] { (5f, Outline), (0f, Color.FromHex("#FFF6EA")) })
        {
            p.RoundRect(38 - grow, 8 - grow, 18 + 2 * grow, 66 + 2 * grow, 9 + grow, color);
            p.RoundRect(56 - grow, 44 - grow, 17 + 2 * grow, 36 + 2 * grow, 8 + grow, color);
            p.RoundRect(71 - grow, 48 - grow, 16 + 2 * grow, 34 + 2 * grow, 8 + grow, color);
            p.RoundRect(85 - grow, 54 - grow, 15 + 2 * grow, 30 + 2 * grow, 7 + grow, color);
            p.RoundRect(38 - grow, 60 - grow, 62 + 2 * grow, 52 + 2 * grow, 18 + grow, color);
            p.Line(40, 86, 20, 66, 16 + 2 * grow, color);
        }
        return p.Finish();
    }
}
