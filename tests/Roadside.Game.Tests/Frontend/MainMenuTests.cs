/*
 * Drives the main menu on a headless host and checks its visit counter, panels, level list and the
 * way into a level. Each test builds a run with Menu, or with GameRun.AtLevel when it has to come
 * back from gameplay, then calls the same btn_ methods the buttons use and reads the active state
 * of the panels. The player's progress and the scene objects are reached through static lookups,
 * so a run has to exist first and must be disposed at the end of the test.
 */
namespace Roadside.Game.Tests;

public sealed class MainMenuTests
{
    /// <summary>
    /// The order matters: the unlocked level is stored before the scene loads, and prepare changes
    /// the level list after it is built but before its first frame.
    /// </summary>
    static GameRun Menu(int unlocked = 1, Action<LevelSelection>? prepare = null)
    {
        var run = new GameRun();
        Preferences.Instance.LevelUnlock = unlocked;
        run.Host.Scenes.LoadNow(SceneNames.MainMenu);
        prepare?.Invoke(SceneObject.FindObjectOfType<LevelSelection>()!);
        run.Host.Frame();
        return run;
    }

    static MainMenuUI MenuUI => SceneObject.FindObjectOfType<MainMenuUI>()!;

    static LevelSelection Selection => SceneObject.FindObjectOfType<LevelSelection>()!;

    [Fact]
    public void EveryVisitCountsAndEveryEighthCountLogsTheRateUsLine()
    {
        using var run = Menu();
        Assert.Equal(2, Preferences.Instance.RateUs);
        Assert.Contains("2", run.Log.Messages);
        // The first visit leaves the count at 2, so the six visits numbered 2 to 7 bring it to 8,
        // the first multiple of eight.
        for (int visit = 2; visit <= 7; visit++)
        {
            run.Host.Scenes.LoadScene(SceneNames.MainMenu);
            run.Host.Frame();
            run.Host.Frame();
        }
        Assert.Equal(8, Preferences.Instance.RateUs);
        Assert.Equal(1, run.Log.Count("in rateus"));
        Assert.False(run.Named("RateUsPanel").ActiveSelf);
    }

    [Fact]
    public void ComingBackFromACompletedLevelRestoresSoundAndSpeed()
    {
        using var run = GameRun.AtLevel(3);
        run.Manager.LevelComplete();
        run.Host.Advance(0.1f);
        Assert.True(AudioListener.Pause);
        // Time is stopped by hand so that the speed has something to be restored from; the sound
        // was already paused by the completion.
        Time.TimeScale = 0f;

        run.Manager.btn_MainMenu();
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveScene.Name == SceneNames.MainMenu, 2f));
        run.Host.Frame();
        Assert.False(AudioListener.Pause);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ThePanelsOpenAndCloseAsTheirButtonsSay()
    {
        using var run = Menu();
        var ui = MenuUI;
        ui.btn_Exit();
        Assert.True(ui.exit_Panel.ActiveSelf);
        Assert.True(ui.MainMenu.ActiveSelf);
        ui.btn_Exit_No();
        // Closing the exit question must leave the main menu as the only one of these five panels
        // showing.
        Assert.Equal([true, false, false, false, false],
            new[] { ui.MainMenu, ui.exit_Panel, ui.helpScreen, ui.panelLevel, ui.rate_Us_Panel }.Select(p => p.ActiveSelf));

        ui.btn_help();
        Assert.True(ui.helpScreen.ActiveSelf);
        Assert.False(ui.MainMenu.ActiveSelf);
        ui.btn_help_Back();
        ui.btn_Play();
        Assert.True(ui.panelLevel.ActiveSelf);
        Selection.btn_back();
        Assert.True(ui.MainMenu.ActiveSelf);
        Assert.False(ui.panelLevel.ActiveSelf);

        // Opened by hand, because reaching the eighth count only logs a line and leaves this panel
        // closed.
        ui.rate_Us_Panel.SetActive(true);
        ui.btn_rate_Later();
        Assert.False(ui.rate_Us_Panel.ActiveSelf);

        ui.btn_Exit_Yes();
        Assert.True(App.QuitRequested);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(11)] // after the last level: every level open and checked
    public void LevelsBeyondTheUnlockedOneAreLockedAndCannotBePressed(int unlocked)
    {
        using var run = Menu(unlocked);
        MenuUI.btn_Play();
        run.Host.Frame();
        var levels = Selection.levels;
        Assert.Equal(10, levels.Count);
        for (int i = 0; i < levels.Count; i++)
        {
            // With 4 unlocked, indexes 0 to 3 can be pressed and 0 to 2 are checked as done; index
            // 3 is open but not yet done. With 11, both comparisons hold for all ten.
            bool open = i < unlocked;
            Assert.Equal(open, levels[i].Interactable);
            Assert.Equal(!open, levels[i].Transform.Find("lock")!.Object.ActiveSelf);
            Assert.Equal(i < unlocked - 1, levels[i].Transform.Find("Done")!.Object.ActiveSelf);
        }
    }

    [Fact]
    public void EachLockedLevelCanShowItsOwnLockPicture()
    {
        var pictures = Enumerable.Range(1, 10).Select(i => Sprite.FromTexture(new Texture(1, 1) { Name = "lock " + i })).ToList();
        using var run = Menu(2, s => { s.multipleLocks = true; s.multipleLockSprite = pictures; });
        // Index 6 is level 7, locked because only two levels are open, and it must carry the
        // seventh picture itself, not an equal copy.
        Assert.Same(pictures[6], Selection.levels[6].Transform.Find("lock")!.Object.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void ChoosingALevelStoresItBeforeTheLoadingScreenAndGameplayBriefsIt()
    {
        using var run = Menu(4);
        MenuUI.btn_Play();
        // Takes the level's number counted from 1, not its index in the list.
        Selection.btnSelectLevel(4);
        Assert.Equal(4, Preferences.Instance.Level);
        Assert.True(Selection.pleaseWait.ActiveSelf);
        // No frame has run since the choice, so the level is stored while the menu is still the
        // active scene, before anything in the next scene can read it.
        Assert.Equal(SceneNames.MainMenu, run.Host.Scenes.ActiveScene.Name);

        run.Host.Frame();
        Assert.Equal(SceneNames.Loading, run.Host.Scenes.ActiveScene.Name);
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveScene.Name == SceneNames.GamePlay, 12f));
        run.Host.Frame();
        Assert.Equal("Drive fishing truck to restaurant parking.", run.BriefingText);
    }
}
