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
        var panel = inGame.Panel("CarControls", Layout.Fill).Hidden();
        panel.RoundButton("Settings", IconShape.Settings,
            Layout.At(Anchor.TopRight, Margin * 2 + CornerButton, Margin, CornerButton, CornerButton), manager.Setting, Key.C);
        return panel;
    }
}
