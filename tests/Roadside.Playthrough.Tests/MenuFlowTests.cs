/*
 * Walks the game by its buttons alone, from start-up to the menu, into level 1, through the pause
 * and settings panels and back to the menu. Along the way it checks which panels show and how fast
 * time runs, since both panels change the time scale and have to restore it.
 */
using Roadside.Game;

namespace Roadside.Playthrough.Tests;

public sealed class MenuFlowTests
{
    [Fact]
    public void FromStartUpThroughTheMenuToLevelOneAndBack()
    {
        using var run = new PlaythroughRun();
        RoadsideGame.Start(run.Host);
        run.WaitForScene(SceneNames.MainMenu, 4f);
        Assert.True(PlaythroughRun.Showing("MainMenu"));
        // Read once the menu has been reached, so the visit made at start-up is already in it and
        // only the return adds one.
        int visits = Preferences.Instance.RateUs;

        run.Tap("Play");
        Assert.True(PlaythroughRun.Showing("LevelSelection"));
        Assert.False(PlaythroughRun.Showing("MainMenu"));

        run.Tap("Level 1");
        Assert.Equal(1, Preferences.Instance.Level);
        run.WaitForScene(SceneNames.Loading, 1f);
        run.WaitForScene(SceneNames.GamePlay, 12f);

        var manager = GameManager.instance!;
        Assert.Equal("Level the ground: drive the roller over the piles.", manager.msnBriefing.Transform.GetChild(0).Object.GetComponent<Text>()!.Value);
        Assert.True(manager.msnBriefing.ActiveInHierarchy);
        run.Host.Advance(3.1f);
        Assert.False(manager.pnPleaseWait.ActiveSelf);
        Assert.True(PlaythroughRun.Showing("CarControls"));

        run.Tap("Pause");
        Assert.True(PlaythroughRun.Showing("PausePanel"));
        Assert.Equal(0f, Time.TimeScale);
        run.Tap("Resume");
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(PlaythroughRun.Showing("CarControls"));

        run.Tap("Settings");
        Assert.True(PlaythroughRun.Showing("ControlSetting"));
        // Settings slow the game to a tenth where pause stops it. Choosing a steering mode closes
        // the panel and brings back full speed.
        Assert.Equal(0.1f, Time.TimeScale);
        run.Tap("Wheel");
        Assert.Equal(SteeringMode.Wheel, VehicleController.SteeringMode);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(PlaythroughRun.Showing("Wheel Steering"));
        Assert.False(PlaythroughRun.Showing("Arrow Steering"));

        run.Tap("Pause");
        // The level is left while paused, with time stopped and sound held, so both must be
        // running again in the menu.
        run.Tap("MainMenu");
        run.WaitForScene(SceneNames.MainMenu, 1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(SceneObject.Find("Music")!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(PlaythroughRun.Showing("MainMenu"));
        // The way back from a level is one more visit to the menu, counted once.
        Assert.Equal(visits + 1, Preferences.Instance.RateUs);
    }
}
