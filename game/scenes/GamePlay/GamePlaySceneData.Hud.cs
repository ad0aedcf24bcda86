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
        // First, so that every control draws over the pointer.
        refs.Objective = inGame.ObjectivePointer();
        PauseButton(inGame, manager);

        refs.CarControls = CarControls(inGame, refs);
        director.carControls = refs.CarControls;
        director.excavatorContrls = refs.ExcavatorPanel = inGame.Panel("ExcavatorControls", Layout.Fill).Hidden();
        director.towerCraneContols = refs.CranePanel = inGame.Panel("TowerCraneControls", Layout.Fill).Hidden();
        director.heliControls = refs.HelicopterPanel = inGame.Panel("HeliControls", Layout.Fill).Hidden();
        director.humanControls = refs.WalkingPanel = WalkingControls(inGame);

        // The drag levels play on this panel instead of the in-game one; it has its own pause button.
        var drag = refs.DragPanel = hud.Panel("DraggingPanel", Layout.Fill).Hidden();
        PauseButton(drag, manager);
        director.draggingPn = drag;

        manager.msnBriefing = Briefing(hud, manager);
        // Under the briefing, clear of the controls along the bottom and of the banner that shows
        // there on the pause and end panels.
        manager.percentage = hud.ProgressBar("Percentage", Layout.At(Anchor.Top, 0f, 152f, 440f, 48f)).Hidden();
        manager.timerBG = Countdown(hud);
        StepCue(scene, hud, manager.percentage);
    }

    /// Sparks, a chime and a "+1" for every step of the work done (the "+1" pops up under the bar
    /// while it shows); the yard's HUD has one too. The "+1" is the HUD's first widget, so that every
    /// card draws over it.
    public static void StepCue(Scene scene, SceneObject hud, SceneObject bar)
    {
        var plusOne = hud.Label("Step +1", "+1", Layout.Center(120f, 60f), size: 44f, color: Palette.Accent).With<CanvasGroup>().With<FloatsOverScene>().Hidden();
        plusOne.Transform.SetSiblingIndex(0);
        var cue = scene.Add("Step Cue");
        var sparks = cue.Child("Sparks").Turned(-90f, 0f, 0f).With<ParticleSystem>(p =>
        {
            p.PlayOnEnable = false;
            p.Loop = false;
            p.Emission.Enabled = false;
            p.StartLifetime = 0.9f;
            p.StartSpeed = 6f;
            p.StartSize = 0.28f;
            p.EndSizeFactor = 0.4f;
            p.StartColor = Palette.Accent;
            p.ConeAngle = 40f;
            p.ShapeRadius = 0.6f;
            p.GravityModifier = 1.2f;
        });
        cue.With<AudioSource>(a => { a.Clip = SoundBank.Chime; a.Volume = 0.7f; }).With<StepCue>(c =>
        {
            c.burst = sparks.Get<ParticleSystem>();
            c.chime = cue.Get<AudioSource>();
            c.plusOne = plusOne.Get<CanvasGroup>();
            c.bar = bar;
        });
    }

    static void PauseButton(SceneObject panel, GameManager manager) =>
        panel.RoundButton("Pause", IconShape.Pause, Layout.At(Anchor.TopRight, Margin, Margin, CornerButton, CornerButton),
            manager.btn_pause, Key.Escape);

    /// The mission's briefing as a card at the top; its first child is the text.
    static SceneObject Briefing(SceneObject hud, GameManager manager)
    {
        var card = hud.Card("MissionBriefing", Layout.At(Anchor.Top, 0f, Margin, 680f, 116f), opacity: 0.92f);
        card.Label("Text", "", Layout.At(Anchor.TopLeft, 28f, 46f, 570f, 60f), size: 26f, alignment: TextAlignment.TopLeft);
        card.Label("Level", "LEVEL 1", Layout.At(Anchor.TopLeft, 28f, 14f, 400f, 28f), size: 20f,
            alignment: TextAlignment.Left, color: Palette.Accent).NamesCurrentLevel("LEVEL {0} · MISSION");
        card.RoundButton("Close", IconShape.Close, Layout.At(Anchor.TopRight, 18f, 18f, 52f, 52f), manager.HideMsn, Key.Enter);
        return card;
    }

    /// The countdown display: the time is its first child; shown by levels that run a clock.
    static Image Countdown(SceneObject hud)
    {
        var display = hud.Card("TimerBG", Layout.At(Anchor.TopLeft, Margin, Margin, 196f, 72f), opacity: 0.85f);
        display.Label("Time", " 0:00", Layout.At(Anchor.Right, 18f, 0f, 120f, 60f), size: 40f, alignment: TextAlignment.Right);
        display.Icon("Clock", IconShape.Clock, Layout.At(Anchor.Left, 16f, 0f, 40f, 40f), Palette.Accent);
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
        var (_, brake) = DrivingControls(panel);
        director.reverseBrake = brake;
        refs.BackOnRoadButton = panel.TextButton("BackOnRoad", RouteRecovery.RoadCaption, IconShape.Replay,
            Layout.At(Anchor.TopRight, Margin, Margin * 2 + CornerButton, 300f, 64f),
            () => SceneObject.FindObjectOfType<RouteRecovery>()?.btnBackOnRoad(), Key.R).Hidden();

        director.handBrake = panel.HoldButton("HandBrake", IconShape.HandBrake, Layout.At(Anchor.BottomRight, 36f, 224f, 132f, 100f),
            VehicleController.HandBrakeKey, round: false).Hidden();
        director.Gear = GearButton(panel).Hidden();
        return panel;
    }

    /// Steering (as the player chose it), the gas pedal and the brake: what every driven machine
    /// shows, in the levels and in the yard.
    public static (SceneObject Gas, SceneObject Brake) DrivingControls(SceneObject panel)
    {
        SteeringControls(panel);
        var gas = panel.HoldButton("Gas", IconShape.Pedal, Layout.At(Anchor.BottomRight, 36f, 36f, 132f, 168f),
            VehicleController.ThrottleAxis, 1f, Key.W, ButtonLook.Accent, round: false);
        var brake = panel.HoldButton("ReverseBrake", IconShape.Brake, Layout.At(Anchor.BottomRight, 192f, 36f, 124f, 124f),
            VehicleController.ThrottleAxis, -1f, Key.S, ButtonLook.Stop);
        return (gas, brake);
    }

    /// The walking stick of the missions on foot, with what it does written over it.
    static SceneObject WalkingControls(SceneObject inGame)
    {
        var panel = inGame.Panel("HumanControls", Layout.Fill).Hidden();
        panel.WalkingStick("Walking Stick", Layout.At(Anchor.BottomLeft, 40f, 40f, 236f, 236f));
        panel.Label("Caption", "WALK", Layout.At(Anchor.BottomLeft, 40f, 284f, 236f, 30f), size: 22f, color: Palette.Accent);
        return panel;
    }

    /// Arrows, tilting or the wheel, as the player chose; only the chosen one shows.
    static void SteeringControls(SceneObject panel)
    {
        var steering = panel.Panel("Steering", Layout.Fill);
        var arrows = steering.Panel("Arrow Steering", Layout.At(Anchor.BottomLeft, 36f, 36f, 288f, 132f));
        var left = arrows.Box("Left", Layout.At(Anchor.Left, 0f, 0f, 132f, 132f), Palette.CardRaised.WithAlpha(0.88f), 66f);
        left.Icon("Icon", IconShape.ArrowLeft, Layout.Center(74f, 74f));
        left.Badge(Key.A);
        var right = arrows.Box("Right", Layout.At(Anchor.Right, 0f, 0f, 132f, 132f), Palette.CardRaised.WithAlpha(0.88f), 66f);
        right.Icon("Icon", IconShape.ArrowRight, Layout.Center(74f, 74f));
        right.Badge(Key.D);
        arrows.With<ArrowPair>(a =>
        {
            a.Axis = VehicleController.SteeringAxis;
            a.Left = left.GetComponent<Image>();
            a.Right = right.GetComponent<Image>();
            a.KeyLabel = "A/D";
        });

        var tilt = steering.Panel("Tilt Steering", Layout.Fill);
        var hint = tilt.Card("Hint", Layout.At(Anchor.BottomLeft, 36f, 36f, 360f, 104f));
        var indicator = hint.Icon("Icon", IconShape.Tilt, Layout.At(Anchor.Left, 20f, 0f, 60f, 60f), Palette.Accent);
        hint.Label("Text", "TILT TO STEER", Layout.At(Anchor.TopLeft, 96f, 14f, 250f, 34f), size: 24f, alignment: TextAlignment.Left);
        hint.Label("Keys", "press the road left or right, or A / D", Layout.At(Anchor.TopLeft, 96f, 50f, 250f, 44f), size: 18f, bold: false,
            alignment: TextAlignment.TopLeft, color: Palette.HudTextDim);
        tilt.With<TiltSteering>(t =>
        {
            t.Axis = VehicleController.SteeringAxis;
            t.Indicator = indicator.GetComponent<RectTransform>();
            t.KeyLabel = "A/D";
        });

        var wheel = steering.Panel("Wheel Steering", Layout.At(Anchor.BottomLeft, 36f, 36f, 250f, 250f));
        var rim = wheel.Box("Rim", Layout.Fill, Palette.CardRaised.WithAlpha(0.88f), 125f);
        rim.Icon("Icon", IconShape.SteeringWheel, Layout.Center(210f, 210f), Palette.HudText);
        rim.With<SteeringWheel>(w =>
        {
            w.Axis = VehicleController.SteeringAxis;
            w.KeyLabel = "A/D";
        });
        wheel.Badge(Key.A, "A / D");
        steering.With<SteeringModeView>(v => v.byMode = [arrows, tilt, wheel]);
    }

    /// The gear button: D drives forward, R backs up with the same pedal.
    static SceneObject GearButton(SceneObject panel)
    {
        GearShift shift = null!;
        var gear = panel.SquareButton("Gear", IconShape.None, Layout.At(Anchor.BottomRight, 192f, 36f, 124f, 124f), () => shift.btnGear(), Key.G);
        shift = gear.AddComponent<GearShift>();
        gear.Icon("Icon", IconShape.Gear, Layout.At(Anchor.Top, 0f, 12f, 36f, 36f), Palette.HudTextDim);
        shift.label = gear.Label("Position", "D", Layout.At(Anchor.Center, 0f, 14f, 80f, 60f), size: 48f).GetComponent<Text>()!;
        return gear;
    }
}
