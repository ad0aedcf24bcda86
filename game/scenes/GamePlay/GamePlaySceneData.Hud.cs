namespace Roadside.Game;

/// The in-game HUD: the please-wait cover, the briefing card, the progress bar, the countdown, the
/// pause button and the control panels of every kind of mission.
public static partial class GamePlaySceneData
{
    const float Margin = 24f;
    const float CornerButton = 84f;

    static void Hud(Scene scene, GamePlayRefs refs)
    {
        var manager = refs.Manager;
        var director = refs.Director;
        var hud = refs.Hud = Game.Hud.Canvas(scene, "HUD", 10);

        var inGame = refs.GamePlayPanel = hud.Panel("GamePlayPanel", Layout.Fill);
        manager.pnGamePlay = inGame;
        PauseButton(inGame, manager);

        refs.CarControls = CarControls(inGame, refs);
        director.carControls = refs.CarControls;
        director.excavatorContrls = refs.ExcavatorPanel = inGame.Panel("ExcavatorControls", Layout.Fill).Hidden();
        director.towerCraneContols = refs.CranePanel = inGame.Panel("TowerCraneControls", Layout.Fill).Hidden();
        director.heliControls = refs.HelicopterPanel = inGame.Panel("HeliControls", Layout.Fill).Hidden();
        director.humanControls = refs.WalkingPanel = inGame.Panel("HumanControls", Layout.Fill).Hidden();

        // The drag levels play on this panel instead of the in-game one; it has its own pause button.
        var drag = refs.DragPanel = hud.Panel("DraggingPanel", Layout.Fill).Hidden();
        PauseButton(drag, manager);
        director.draggingPn = drag;

        manager.msnBriefing = Briefing(hud, manager);
        manager.percentage = hud.ProgressBar("Percentage", Layout.At(Anchor.TopLeft, Margin, Margin + 8f, 300f, 48f)).Hidden();
        manager.timerBG = Countdown(hud);
    }

    static void PauseButton(SceneObject panel, GameManager manager) =>
        panel.RoundButton("Pause", IconShape.Pause, Layout.At(Anchor.TopRight, Margin, Margin, CornerButton, CornerButton),
            manager.btn_pause, Key.Escape);

    /// The mission's briefing as a card at the top; its first child is the text.
    static SceneObject Briefing(SceneObject hud, GameManager manager)
    {
        var card = hud.Card("MissionBriefing", Layout.At(Anchor.Top, 0f, Margin, 640f, 112f), opacity: 0.82f);
        card.Label("Text", "", Layout.At(Anchor.TopLeft, 28f, 44f, 540f, 56f), size: 26f, alignment: TextAlignment.Left);
        card.Label("Level", "LEVEL 1", Layout.At(Anchor.TopLeft, 28f, 12f, 300f, 30f), size: 20f,
            alignment: TextAlignment.Left, color: Palette.Accent).NamesCurrentLevel("LEVEL {0} · MISSION");
        card.RoundButton("Close", IconShape.Close, Layout.At(Anchor.Right, 16f, 0f, 56f, 56f), manager.HideMsn, Key.Enter);
        return card;
    }

    /// The countdown display: the time is its first child; shown by levels that run a clock.
    static Image Countdown(SceneObject hud)
    {
        var display = hud.Card("TimerBG", Layout.At(Anchor.TopLeft, Margin, Margin, 196f, 72f), opacity: 0.85f);
        display.Label("Time", " 0:00", Layout.At(Anchor.Right, 18f, 0f, 120f, 60f), size: 40f, alignment: TextAlignment.Right);
        display.Icon("Clock", IconShape.Replay, Layout.At(Anchor.Left, 16f, 0f, 40f, 40f), Palette.Accent);
        return display.Hidden().GetComponent<Image>()!;
    }

    /// Gas, brake and steering, with the hand brake and the gear that some machines add.
    static SceneObject CarControls(SceneObject inGame, GamePlayRefs refs)
    {
        var manager = refs.Manager;
        var director = refs.Director;
        var panel = inGame.Panel("CarControls", Layout.Fill).Hidden();
        panel.RoundButton("Settings", IconShape.Settings,
            Layout.At(Anchor.TopRight, Margin * 2 + CornerButton, Margin, CornerButton, CornerButton), manager.Setting, Key.C);
        SteeringControls(panel);

        var gas = panel.HoldButton("Gas", IconShape.Pedal, Layout.At(Anchor.BottomRight, 36f, 36f, 132f, 168f),
            VehicleController.ThrottleAxis, 1f, Key.W, ButtonLook.Accent, round: false);
        director.reverseBrake = panel.HoldButton("ReverseBrake", IconShape.Brake, Layout.At(Anchor.BottomRight, 192f, 36f, 124f, 124f),
            VehicleController.ThrottleAxis, -1f, Key.S, ButtonLook.Stop);
        director.handBrake = panel.HoldButton("HandBrake", IconShape.HandBrake, Layout.At(Anchor.BottomRight, 36f, 224f, 132f, 100f),
            VehicleController.HandBrakeKey, round: false).Hidden();
        director.Gear = GearButton(panel, gas.GetComponent<HoldInput>()!).Hidden();
        return panel;
    }

    /// Arrows, tilting or the wheel, as the player chose; only the chosen one shows.
    static void SteeringControls(SceneObject panel)
    {
        var steering = panel.Panel("Steering", Layout.Fill);
        var arrows = steering.Panel("Arrows", Layout.Fill);
        arrows.HoldButton("Left", IconShape.ArrowLeft, Layout.At(Anchor.BottomLeft, 36f, 36f, 132f, 132f), VehicleController.SteeringAxis, -1f, Key.A);
        arrows.HoldButton("Right", IconShape.ArrowRight, Layout.At(Anchor.BottomLeft, 192f, 36f, 132f, 132f), VehicleController.SteeringAxis, 1f, Key.D);

        var tilt = steering.Panel("Tilt", Layout.Fill);
        var hint = tilt.Card("Hint", Layout.At(Anchor.BottomLeft, 36f, 36f, 330f, 96f));
        hint.Icon("Icon", IconShape.Tilt, Layout.At(Anchor.Left, 20f, 0f, 56f, 56f), Palette.Accent);
        hint.Label("Text", "TILT TO STEER", Layout.At(Anchor.TopLeft, 92f, 16f, 220f, 34f), size: 24f, alignment: TextAlignment.Left);
        hint.Label("Keys", "or hold A / D", Layout.At(Anchor.TopLeft, 92f, 50f, 220f, 30f), size: 20f, bold: false,
            alignment: TextAlignment.Left, color: Palette.HudTextDim);

        var wheel = steering.Panel("Wheel", Layout.Fill);
        var rim = wheel.Box("Rim", Layout.At(Anchor.BottomLeft, 36f, 36f, 250f, 250f), Palette.CardRaised.WithAlpha(0.88f), 125f);
        rim.GetComponent<Image>()!.RaycastTarget = false;
        rim.Icon("Icon", IconShape.SteeringWheel, Layout.Center(200f, 200f), Palette.HudText);
        var halves = rim.Panel("Grip", Layout.Fill);
        foreach (var (name, anchor, value, key) in new[] { ("Turn Left", Anchor.Left, -1f, Key.A), ("Turn Right", Anchor.Right, 1f, Key.D) })
        {
            var half = halves.Box(name, Layout.At(anchor, 0f, 0f, 125f, 250f), Palette.Accent.WithAlpha(0.01f), 0f);
            half.With<HoldInput>(h => { h.key = key; h.axis = VehicleController.SteeringAxis; h.axisValue = value; h.look = rim.GetComponent<Image>(); });
        }
        steering.With<SteeringModeView>(v => v.byMode = [arrows, tilt, wheel]);
    }

    /// The gear button: D drives forward, R backs up with the same pedal.
    static SceneObject GearButton(SceneObject panel, HoldInput gas)
    {
        GearShift shift = null!;
        var gear = panel.SquareButton("Gear", IconShape.None, Layout.At(Anchor.BottomRight, 192f, 36f, 124f, 124f), () => shift.btnGear(), Key.G);
        shift = gear.AddComponent<GearShift>();
        gear.Icon("Icon", IconShape.Gear, Layout.At(Anchor.Top, 0f, 12f, 36f, 36f), Palette.HudTextDim);
        shift.gas = gas;
        shift.label = gear.Label("Position", "D", Layout.At(Anchor.Center, 0f, 14f, 80f, 60f), size: 48f).GetComponent<Text>()!;
        return gear;
    }
}
