namespace Roadside.Game;

/// What level 7 adds to the HUD: the helicopter's eight flight buttons (each holds its key), the
/// pilot's instruments, and the count of roof pieces set once the helicopter is taken over.
public static class Level7Hud
{
    const float Button = 96f;
    const float Margin = 24f;

    /// The instruments card's width and height.
    public static readonly Vector2 InstrumentsSize = new(264f, 150f);

    /// The stick on the left (W S A D), the turn keys (Q E) and the power (Space, C) on the right.
    public static void FlightControls(SceneObject panel)
    {
        var stick = panel.Card("Stick", Layout.At(Anchor.BottomLeft, Margin, Margin, 312f, 312f), opacity: 0.55f);
        stick.Label("Caption", "STICK", Layout.Center(120f, 30f), size: 20f, color: Palette.Accent);
        stick.HoldButton("Stick Forward", IconShape.ArrowUp, Layout.At(Anchor.Top, 0f, 8f, Button, Button), Key.W);
        stick.HoldButton("Stick Back", IconShape.ArrowDown, Layout.At(Anchor.Bottom, 0f, 8f, Button, Button), Key.S);
        stick.HoldButton("Stick Left", IconShape.ArrowLeft, Layout.At(Anchor.Left, 8f, 0f, Button, Button), Key.A);
        stick.HoldButton("Stick Right", IconShape.ArrowRight, Layout.At(Anchor.Right, 8f, 0f, Button, Button), Key.D);

        var power = panel.Card("Power", Layout.At(Anchor.BottomRight, Margin, Margin, 136f, 312f), opacity: 0.55f);
        power.Label("Caption", "POWER", Layout.Center(120f, 30f), size: 20f, color: Palette.Accent);
        power.HoldButton("Power Up", IconShape.Plus, Layout.At(Anchor.Top, 0f, 12f, 112f, 112f), Key.Space, ButtonLook.Accent);
        power.HoldButton("Power Down", IconShape.Minus, Layout.At(Anchor.Bottom, 0f, 12f, 112f, 112f), Key.C);

        var turn = panel.Card("Turn", Layout.At(Anchor.BottomRight, Margin + 136f + 16f, Margin, 240f, 150f), opacity: 0.55f);
        turn.Label("Caption", "TURN", Layout.At(Anchor.Top, 0f, 6f, 120f, 28f), size: 20f, color: Palette.Accent);
        turn.HoldButton("Turn Left", IconShape.RotateLeft, Layout.At(Anchor.BottomLeft, 14f, 12f, Button, Button), Key.Q);
        turn.HoldButton("Turn Right", IconShape.RotateRight, Layout.At(Anchor.BottomRight, 14f, 12f, Button, Button), Key.E);
    }

    /// The height, the climb and the engine gauge with its hover mark, at the top left (clear of
    /// the briefing card beside it) unless the HUD has something else there.
    public static void Instruments(SceneObject panel, HelicopterController helicopter, Layout? place = null)
    {
        float width = InstrumentsSize.X;
        const float climbAt = 130f;
        var card = panel.Card("Instruments", place ?? Layout.At(Anchor.TopLeft, Margin, Margin, InstrumentsSize.X, InstrumentsSize.Y));
        card.Label("Height Caption", "HEIGHT", Layout.At(Anchor.TopLeft, 16f, 10f, 100f, 26f), size: 18f,
            alignment: TextAlignment.Left, color: Palette.HudTextDim);
        // Room for "100 m" and "−9.9 m/s" side by side.
        var height = card.Label("Height", "0 m", Layout.At(Anchor.TopLeft, 16f, 34f, climbAt - 20f, 40f), size: 30f, alignment: TextAlignment.Left);
        card.Label("Climb Caption", "CLIMB", Layout.At(Anchor.TopLeft, climbAt, 10f, width - climbAt - 8f, 26f), size: 18f,
            alignment: TextAlignment.Left, color: Palette.HudTextDim);
        var climb = card.Label("Climb", "0.0 m/s", Layout.At(Anchor.TopLeft, climbAt, 36f, width - climbAt - 8f, 38f), size: 24f,
            alignment: TextAlignment.Left);
        card.Label("Engine Caption", "ENGINE", Layout.At(Anchor.TopLeft, 16f, 82f, 130f, 26f), size: 18f,
            alignment: TextAlignment.Left, color: Palette.HudTextDim);
        var gauge = card.Box("Engine Gauge", Layout.At(Anchor.BottomLeft, 16f, 14f, width - 32f, 22f), Palette.Track.WithAlpha(0.9f), 11f);
        var fill = gauge.Box("Fill", Layout.Inset(3f), Palette.Accent, 8f).Get<Image>();
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var mark = gauge.Box("Hover Mark", Layout.At(Anchor.Left, 0f, 0f, 4f, 32f), Palette.HudText, 2f);
        mark.Get<Image>().RaycastTarget = false;
        card.With<FlightInstruments>(i =>
        {
            i.helicopter = helicopter;
            i.heightText = height.Get<Text>();
            i.climbText = climb.Get<Text>();
            i.engineFill = fill;
            i.hoverMark = mark.Get<RectTransform>();
        });
    }

    /// The count of roof pieces set, in the instruments' place (they go with the flight controls
    /// when the placement takes the helicopter over); it shows from then until the roof is done.
    public static void RoofProgress(SceneObject hud, SceneObject site, MeshRenderer startLight, Transform roof, IReadOnlyList<SceneObject> pieces)
    {
        var card = hud.Card("Roof Progress", Layout.At(Anchor.TopLeft, Margin, Margin, InstrumentsSize.X, 104f));
        card.AddComponent<CanvasGroup>();
        card.Label("Caption", "ROOF PIECES SET", Layout.At(Anchor.TopLeft, 16f, 10f, InstrumentsSize.X - 32f, 26f), size: 18f,
            alignment: TextAlignment.Left, color: Palette.HudTextDim);
        var count = card.Label("Count", "", Layout.At(Anchor.TopLeft, 16f, 40f, InstrumentsSize.X - 32f, 48f), size: Hud.TitleType,
            alignment: TextAlignment.Left, color: Palette.Accent);
        card.Hidden();
        site.With<RoofPiecesSet>(r =>
        {
            r.startLight = startLight;
            r.roof = roof;
            r.pieces = [.. pieces];
            r.card = card;
            r.count = count.Get<Text>();
        });
    }
}
