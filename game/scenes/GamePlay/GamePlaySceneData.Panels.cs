/*
 * Builds the dialogs and the loading cover of the gameplay scene in code. EndPanels creates one
 * canvas for the dialogs, calls a builder for each and stores what it returns in a GameManager
 * field, so the manager must already be in refs. The builders keep no state: each lays out a card,
 * binds its buttons and their keys to manager methods, and returns the panel's root object. The
 * steering and completion cards also get a component that is handed the objects it works on.
 */
namespace Roadside.Game;

/// The panels over the game: pause (with the settings behind it), the steering choice, completion,
/// failure and the please-wait cover.
public static partial class GamePlaySceneData
{
    static void EndPanels(Scene scene, GamePlayRefs refs)
    {
        var manager = refs.Manager;
        var panels = Game.Hud.Canvas(scene, "Panels", 20);
        // The pause and settings panels need each other: the pause button opens the settings, and
        // the settings panel is built with the pause panel. The lambda captures this variable, not
        // its present null, and reads it only on a press, after the assignment below.
        SettingsPanel? settings = null;
        manager.pnPause = PausePanel(panels, manager, () => settings!.btnOpen());
        settings = SettingsPanelData.Add(panels, manager.pnPause);
        manager.controllSetting = SteeringPanel(panels, manager);
        manager.pnLevelComplete = CompletePanel(panels, manager);
        manager.pnGameOver = FailurePanel(panels, manager);
        manager.pnPleaseWait = PleaseWaitCover(scene);
        Game.Hud.Toast(scene, 25);
    }

    /// <summary>
    /// The rows are stacked by hand with 18 between them: 112 + 84 = 196, then 214, and the last
    /// ends at 478 in a card 530 high. Escape is also the HUD pause button's key, so the same key
    /// pauses and resumes.
    /// </summary>
    static SceneObject PausePanel(SceneObject canvas, GameManager manager, Action openSettings)
    {
        var panel = canvas.Dialog("PausePanel", "PAUSED", 520f, 530f, out var card);
        card.TextButton("Resume", "RESUME", IconShape.Play, Layout.At(Anchor.Top, 0f, 112f, 360f, 84f), manager.btn_resume, Key.Escape, ButtonLook.Accent);
        card.TextButton("Replay", "REPLAY", IconShape.Replay, Layout.At(Anchor.Top, 0f, 214f, 360f, 76f), manager.btn_Replay, Key.R);
        card.TextButton("Settings", "SETTINGS", IconShape.Settings, Layout.At(Anchor.Top, 0f, 308f, 360f, 76f), openSettings, Key.S);
        card.TextButton("MainMenu", "MAIN MENU", IconShape.Home, Layout.At(Anchor.Top, 0f, 402f, 360f, 76f), manager.btn_MainMenu, Key.M);
        return panel;
    }

    /// The three steering choices; the one in use is marked in yellow.
    static SceneObject SteeringPanel(SceneObject canvas, GameManager manager)
    {
        var panel = canvas.Dialog("ControlSetting", "CHOOSE STEERING", 760f, 400f, out var card);
        // The order matters: the marks are collected in this order and must match the arrows,
        // tilt, wheel order that SteeringControls gives its own SteeringModeView.
        var choices = new (string Name, string Caption, IconShape Icon, Action Choose, Key Key)[]
        {
            ("Arrows", "ARROWS", IconShape.ArrowLeft, manager.Arrows, Key.Alpha1),
            ("Tilt", "TILT", IconShape.Tilt, manager.MobileMotion, Key.Alpha2),
            ("Wheel", "WHEEL", IconShape.SteeringWheel, manager.Steering, Key.Alpha3),
        };
        var marks = new List<SceneObject>();
        for (int i = 0; i < choices.Length; i++)
        {
            var (name, caption, icon, choose, key) = choices[i];
            // Offsets are -220, 0 and 220, so slots 196 wide stand 24 apart.
            var slot = card.Panel(name + " Choice", Layout.At(Anchor.Top, (i - 1) * 220f, 110f, 196f, 236f));
            // Added before the button so that it lies behind it; the negative inset lets it stick
            // out 6 on each side as a frame.
            marks.Add(slot.Box("Chosen", Layout.Inset(-6f), Palette.Accent, 30f));
            slot.SquareButton(name, icon, Layout.At(Anchor.Top, 0f, 0f, 196f, 180f), choose, key);
            slot.Label("Caption", caption, Layout.At(Anchor.Bottom, 0f, 0f, 196f, 44f), size: 26f);
        }
        card.With<SteeringModeView>(v => v.byMode = marks);
        return panel;
    }

    static SceneObject CompletePanel(SceneObject canvas, GameManager manager)
    {
        var panel = canvas.Dialog("LevelComplete", "LEVEL COMPLETE", 760f, 532f, out var card);
        // Finds the heading by its name, so a dialog without a "Title" child would make the build
        // throw.
        card.Transform.Find("Title")!.Object.NamesCurrentLevel("LEVEL {0} COMPLETE");
        // The middle star is larger but all three share a bottom edge: 92 + 92 = 108 + 76 = 184.
        for (int i = 0; i < 3; i++)
            card.Icon("Star " + (i + 1), IconShape.Star, Layout.At(Anchor.Top, (i - 1) * 96f, i == 1 ? 92f : 108f, i == 1 ? 92f : 76f, i == 1 ? 92f : 76f), Palette.Accent);
        const string praise = "Great work! The site is one step closer.";
        // The praise has no {0}, so it reads the same on each level until the last, which takes
        // its own sentence.
        card.Label("Praise", praise, Layout.At(Anchor.Top, 0f, 200f, 660f, 36f), size: 24f, bold: false)
            .NamesCurrentLevel(praise, lastLevelFormat: "The restaurant is finished: every level is done!");

        // CloseUp's gap comes from these two, 362 - 254 = 108, which lifts the row exactly to
        // where the next button stood.
        const float nextAt = 254f, rowAt = 362f;
        var next = card.TextButton("Next", "NEXT LEVEL", IconShape.Next, Layout.At(Anchor.Top, 0f, nextAt, 380f, 86f), manager.btn_Next, Key.Enter, ButtonLook.Accent);
        manager.nextButton = next;
        var row = new[]
        {
            card.TextButton("Replay", "REPLAY", IconShape.Replay, Layout.At(Anchor.Top, -235f, rowAt, 210f, 72f), manager.btn_Replay, Key.R),
            card.TextButton("MainMenu", "MENU", IconShape.Home, Layout.At(Anchor.Top, 0f, rowAt, 210f, 72f), manager.btn_MainMenu, Key.M),
            card.TextButton("MoreGames", "MORE", IconShape.Games, Layout.At(Anchor.Top, 235f, rowAt, 210f, 72f), manager.btn_moreFun, Key.G),
        };
        // After the last level there is no next one: the other buttons take its place.
        card.With<CloseUp>(c =>
        {
            c.hidden = next;
            c.below = [.. row.Select(b => b.Get<RectTransform>())];
            c.gap = rowAt - nextAt;
        });

        // High enough that the badges of its two buttons stay inside the card.
        var feedback = card.Panel("UserExperience", Layout.At(Anchor.Bottom, 0f, 26f, 560f, 52f));
        feedback.Label("Ask", "Did you enjoy this level?", Layout.At(Anchor.Left, 0f, 0f, 360f, 52f), size: 22f, bold: false, alignment: TextAlignment.Left);
        // Both answers pass the whole row to the manager, question included, not just the pressed
        // button.
        feedback.RoundButton("Good", IconShape.Check, Layout.At(Anchor.Right, 72f, 0f, 52f, 52f), () => manager.UserExpGood(feedback), Key.Y, ButtonLook.Go);
        feedback.RoundButton("Bad", IconShape.Close, Layout.At(Anchor.Right, 0f, 0f, 52f, 52f), () => manager.UserExpBad(feedback), Key.N, ButtonLook.Stop);
        return panel;
    }

    /// <summary>
    /// The reason is one fixed sentence, so it has to suit every way of failing a level.
    /// </summary>
    static SceneObject FailurePanel(SceneObject canvas, GameManager manager)
    {
        var panel = canvas.Dialog("GameOver", "LEVEL FAILED", 640f, 400f, out var card);
        card.Label("Reason", "The job is not done yet. Give it another go!", Layout.At(Anchor.Top, 0f, 106f, 560f, 40f), size: 24f, bold: false);
        card.TextButton("Replay", "TRY AGAIN", IconShape.Replay, Layout.At(Anchor.Top, 0f, 172f, 380f, 86f), manager.btn_Replay, Key.R, ButtonLook.Accent);
        card.TextButton("MainMenu", "MAIN MENU", IconShape.Home, Layout.At(Anchor.Top, 0f, 280f, 380f, 76f), manager.btn_MainMenu, Key.M);
        return panel;
    }

    /// The cover shown while the scene opens and while a new scene is being loaded.
    static SceneObject PleaseWaitCover(Scene scene)
    {
        // A canvas of its own, numbered above the panels' 20 and the toast's 25. The canvas itself
        // is returned, so the manager holds backdrop and labels as one object.
        var cover = Game.Hud.Canvas(scene, "PleaseWait", 30);
        cover.Gradient("Backdrop", Layout.Fill, Palette.Card, Color.FromHex("#2A3138"));
        cover.Label("Level", "LEVEL 1", Layout.Center(800f, 70f, 0f, -40f), size: 52f).NamesCurrentLevel("LEVEL {0}");
        cover.Label("Text", "PLEASE WAIT...", Layout.Center(800f, 44f, 0f, 30f), size: 28f, color: Palette.Accent);
        return cover;
    }
}
