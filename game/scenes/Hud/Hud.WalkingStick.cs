namespace Roadside.Game;

public static partial class Hud
{
    /// A thumb stick for walking: a round base with arrows at its rim and a yellow thumb that
    /// follows the finger; it feeds the axes "Horizontal" and "Vertical", which the arrows and
    /// W A S D move as well (the badge says so), and lights up while either is used.
    public static SceneObject WalkingStick(this SceneObject parent, string name, Layout layout)
    {
        float side = Math.Min(layout.Size.X, layout.Size.Y);
        var stick = parent.Box(name, layout, Palette.CardRaised.WithAlpha(0.8f), side / 2f);
        var ring = stick.Box("Ring", Layout.Inset(side * 0.16f), Palette.Track.WithAlpha(0.55f), side * 0.34f);
        ring.GetComponent<Image>()!.RaycastTarget = false;
        float arrow = side * 0.16f, rim = side * 0.035f;
        stick.Icon("Up", IconShape.ArrowUp, Layout.At(Anchor.Top, 0f, rim, arrow, arrow), Palette.HudTextDim);
        stick.Icon("Down", IconShape.ArrowDown, Layout.At(Anchor.Bottom, 0f, rim, arrow, arrow), Palette.HudTextDim);
        stick.Icon("Left", IconShape.ArrowLeft, Layout.At(Anchor.Left, rim, 0f, arrow, arrow), Palette.HudTextDim);
        stick.Icon("Right", IconShape.ArrowRight, Layout.At(Anchor.Right, rim, 0f, arrow, arrow), Palette.HudTextDim);
        var thumb = stick.Box("Thumb", Layout.Center(side * 0.42f, side * 0.42f), Palette.Accent, side * 0.21f);
        thumb.GetComponent<Image>()!.RaycastTarget = false;
        stick.With<WalkingStick>(s =>
        {
            s.Thumb = thumb.GetComponent<RectTransform>();
            s.Radius = side * 0.3f;
            s.KeyLabel = "WASD";
            s.TargetGraphic = stick.GetComponent<Image>();
        });
        stick.Badge(Key.W, "WASD / arrows");
        return stick;
    }
}
