namespace Roadside.Game;

/// "MainMenu": the main panel (play, help, more games, exit, and the settings button in its corner),
/// the help screen, the exit confirmation, the rate-us panel, level selection and the settings, over
/// the site's landscape.
public static partial class MainMenuSceneData
{
    /// Builds the menu in slices, so that it can be built behind the title card a frame at a time:
    /// each slice ends with the share of the menu built so far.
    public static IEnumerable<float> Build(Scene scene)
    {
        ZenthoSdkPrefab.Add(scene);
        scene.Add("Screen Keeper").With<StayAwake>();
        BackgroundMusic.Add(scene);

        var menuObject = scene.Add("Main Menu");
        var menu = menuObject.AddComponent<MainMenuUI>();
        var selection = scene.Add("Level Selection").AddComponent<LevelSelection>();

        var canvas = Hud.Canvas(scene, "Menu Canvas", 0);
        MenuBackdrop.Add(canvas);
        yield return 0.1f;

        menu.BtnClickClip = SoundBank.Click;
        menu.MainMenu = MainPanel(canvas, menu);
        yield return 0.2f;
        // Each level's tile paints its picture: a slice each.
        foreach (float share in LevelPanel(canvas, menu, selection))
            yield return 0.2f + 0.6f * share;
        menu.helpScreen = HelpScreen(canvas, menu);
        menu.exit_Panel = ExitPanel(canvas, menu);
        menu.rate_Us_Panel = RateUsPanel(canvas, menu);

        selection.mainMenu = menu.MainMenu;
        selection.levelSelection = menu.panelLevel;

        // The menu's handlers play the menu's own click, so the interface keeps quiet for them.
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true)) button.InterfaceClick = false;
        // The settings' controls click as the interface does.
        var settings = SettingsPanelData.Add(canvas, menu.MainMenu);
        menu.MainMenu.RoundButton("Settings", IconShape.Settings, Layout.At(Anchor.TopRight, 24f, 24f, 84f, 84f), settings.btnOpen, Key.S);
        PromoIconPrefab.Add(scene, menu.MainMenu);
    }

    static SceneObject MainPanel(SceneObject canvas, MainMenuUI menu)
    {
        var panel = canvas.Panel("MainMenu", Layout.Fill);
        TitleCard.Add(panel, 70f);
        panel.TextButton("Play", "PLAY", IconShape.Play, Layout.Center(330f, 100f, -150f, 40f), menu.btn_Play, Key.Enter, ButtonLook.Accent);
        // The yard: every machine of the site in free play, each with a job.
        var yard = panel.With<YardEntrance>().Get<YardEntrance>();
        panel.TextButton("Yard", "YARD", IconShape.Games, Layout.Center(260f, 100f, 190f, 40f), yard.btn_Yard, Key.Y, ButtonLook.Go);
        yard.pleaseWait = PleaseWait(panel).Hidden();
        panel.TextButton("Help", "HELP", IconShape.Help, Layout.Center(230f, 76f, -300f, 160f), menu.btn_help, Key.H);
        panel.TextButton("More Games", "MORE GAMES", IconShape.Games, Layout.Center(330f, 76f, 0f, 160f), menu.btn_More_Fun, Key.M);
        panel.TextButton("Exit", "EXIT", IconShape.Exit, Layout.Center(230f, 76f, 300f, 160f), menu.btn_Exit, Key.Escape);
        return panel;
    }

    static SceneObject ExitPanel(SceneObject canvas, MainMenuUI menu)
    {
        var panel = canvas.Dialog("ExitPanel", "LEAVE THE SITE?", 620f, 320f, out var card);
        card.Label("Question", "Your progress is saved. Come back soon!", Layout.At(Anchor.Top, 0f, 100f, 540f, 40f), size: 24f, bold: false);
        card.TextButton("Yes", "YES", IconShape.Check, Layout.At(Anchor.Bottom, -130f, 40f, 220f, 80f), menu.btn_Exit_Yes, Key.Y, ButtonLook.Stop);
        card.TextButton("No", "NO", IconShape.Close, Layout.At(Anchor.Bottom, 130f, 40f, 220f, 80f), menu.btn_Exit_No, Key.N, ButtonLook.Go);
        return panel;
    }

    static SceneObject RateUsPanel(SceneObject canvas, MainMenuUI menu)
    {
        var panel = canvas.Dialog("RateUsPanel", "ENJOYING ROADSIDE?", 660f, 380f, out var card);
        for (int i = 0; i < 5; i++)
            card.Icon("Star " + (i + 1), IconShape.Star, Layout.At(Anchor.Top, (i - 2) * 76f, 104f, 64f, 64f), Palette.Accent);
        card.Label("Ask", "Rate us and tell us what to build next.", Layout.At(Anchor.Top, 0f, 186f, 580f, 40f), size: 24f, bold: false);
        card.TextButton("Rate Now", "RATE NOW", IconShape.Star, Layout.At(Anchor.Bottom, -140f, 40f, 250f, 80f), menu.btn_rate_Now, Key.R, ButtonLook.Accent);
        card.TextButton("Later", "LATER", IconShape.Close, Layout.At(Anchor.Bottom, 140f, 40f, 250f, 80f), menu.btn_rate_Later, Key.L);
        return panel;
    }
}
