/*
 * Exercises the gameplay manager in real levels: completion and failure, progress percentage,
 * countdown, briefing, pause, steering choice, speed keys and the ways out to other scenes. Tests
 * start a level, call the manager's methods or press keys, and let the host's clock run. Delays
 * are pinned by checking just before and just after they fall due. The result is read from the
 * panels, the log, the stored progress and RoadsideGame.Outcome, which is Playing until the level
 * is completed or failed.
 */
namespace Roadside.Game.Tests;

public sealed class GameManagerTests
{
    /// <summary>
    /// Like GameRun.AtLevel, but stores how far the player has got before the level starts, so that
    /// completion can be compared with it.
    /// </summary>
    static GameRun Unlocked(int level, int unlocked)
    {
        var run = new GameRun();
        Preferences.Instance.LevelUnlock = unlocked;
        RoadsideGame.Start(run.Host, level);
        run.Host.Frame();
        return run;
    }

    [Theory]
    [InlineData(3, 3, 4)]  // the highest unlocked level: the next one opens
    [InlineData(2, 5, 5)]  // an older level: nothing new opens
    [InlineData(10, 10, 11)] // the last level: one past it keeps that every level is done
    [InlineData(10, 11, 11)] // the last level again, after the game is done
    public void CompletionUnlocksOnlyFromTheHighestUnlockedLevelAndMarksTheGameDoneAfterTheLast(int level, int unlocked, int expected)
    {
        using var run = Unlocked(level, unlocked);

        run.Manager.LevelComplete();
        // The repeated call must change nothing: a second unlock or a second log line would fail
        // the checks below.
        run.Manager.LevelComplete();
        run.Host.Advance(0.1f);

        Assert.Equal(expected, Preferences.Instance.LevelUnlock);
        Assert.Equal(1, run.Log.Count("Level Complete"));
        Assert.Equal(1, run.Log.Count("Level Complete Fun"));
        Assert.True(run.Manager.pnLevelComplete.ActiveSelf);
        Assert.False(run.Manager.pnGamePlay.ActiveSelf);
        Assert.Equal(level < 10, run.Manager.nextButton.ActiveSelf);
        Assert.Equal(LevelOutcome.Completed, RoadsideGame.Outcome);
        Assert.True(AudioListener.Pause);
    }

    [Fact]
    public void TheFirstOfCompletionAndFailureWinsAndTheOtherChangesNothingVisible()
    {
        // Two separate runs, one for each order of events, because an outcome once set holds for
        // the rest of its run.
        using (var run = GameRun.AtLevel(3))
        {
            run.Manager.LevelComplete();
            run.Host.Frame();
            run.Manager.GameOver();
            run.Host.Frame();
            Assert.False(run.Manager.pnGameOver.ActiveSelf);
            Assert.Equal(LevelOutcome.Completed, RoadsideGame.Outcome);
        }
        using (var run = GameRun.AtLevel(3))
        {
            run.Manager.GameOver();
            // Failure reported twice still logs only one line.
            run.Manager.GameOver();
            run.Host.Frame();
            run.Manager.LevelComplete();
            run.Host.Frame();
            Assert.True(run.Manager.pnGameOver.ActiveSelf);
            Assert.False(run.Manager.pnLevelComplete.ActiveSelf);
            Assert.Equal(1, run.Log.Count("Game Over Fun"));
            Assert.Equal(1, Preferences.Instance.LevelUnlock);
            Assert.Equal(LevelOutcome.Failed, RoadsideGame.Outcome);
            // Unlike completion, failure leaves the sound running.
            Assert.False(AudioListener.Pause);
        }
    }

    [Fact]
    public void NinetyPercentCompletesTwoSecondsLaterWhileEightyNineDoesNot()
    {
        using var run = GameRun.AtLevel(1);
        run.Host.Advance(1.1f);
        var text = run.Manager.percentage.GetComponentInChildren<Text>()!;
        var fill = run.Manager.percentage.GetComponentInChildren<Image>()!;
        Assert.True(run.Manager.percentage.ActiveInHierarchy);
        Assert.Equal("0.0%", text.Value);

        run.Manager.Percentage(89, 100);
        // Longer than the two-second delay, so a completion wrongly scheduled at 89 % would have
        // shown by now.
        run.Host.Advance(3f);
        Assert.Equal("89.0%", text.Value);
        Assert.Equal(0.89f, fill.FillAmount, 3);
        Assert.Equal(LevelOutcome.Playing, RoadsideGame.Outcome);

        // The share counts, not the numbers: 9 of 10 is 90 % and starts the delay, though 9 is
        // less than the 89 passed before.
        run.Manager.Percentage(9, 10);
        Assert.Equal("90.0%", text.Value);
        run.Host.Advance(1.9f);
        Assert.Equal(LevelOutcome.Playing, RoadsideGame.Outcome);
        // 1.9 s and 0.15 s make 2.05 s, just past the delay.
        run.Host.Advance(0.15f);
        Assert.Equal(LevelOutcome.Completed, RoadsideGame.Outcome);
    }

    [Fact]
    public void TheCountdownReadsMinutesAndSecondsShakesOnceUnderTwentySecondsAndFailsAtZero()
    {
        using var run = GameRun.AtLevel(3);
        var display = run.Manager.timerBG;
        var rect = display.GetComponent<RectTransform>()!;
        var time = display.Transform.GetChild(0).Object.GetComponent<Text>()!;
        // Kept before any shaking starts, to compare with where the display comes to rest.
        var home = rect.AnchoredPosition;

        run.Manager.Timer(65f);
        run.Host.Frame();
        // One frame has taken a little off 65 s, and the seconds are rounded down, so it reads
        // 1:04 and not 1:05.
        Assert.Equal(" 1:04", time.Value);

        // Leaves just over 20 s on the clock, so no shake yet; the next 0.2 s brings it to about
        // 19.9 s, which starts the shake and reads 0:19.
        run.Host.Advance(44.9f);
        Assert.False(Tweens.IsTweening(rect));
        run.Host.Advance(0.2f);
        Assert.True(Tweens.IsTweening(rect));
        Assert.Equal(" 0:19", time.Value);
        run.Host.Advance(5f);
        Assert.NotEqual(home, rect.AnchoredPosition);

        // About 14.9 s were left, so this runs past zero; the display must stop at 0:00 and not go
        // negative.
        run.Host.Advance(15f);
        Assert.Equal(" 0:00", time.Value);
        Assert.True(run.Manager.pnGameOver.ActiveSelf);
        Assert.False(run.Manager.timer);
        Assert.Equal(LevelOutcome.Failed, RoadsideGame.Outcome);
        // Gives the shake time to end and put the display back exactly where it was.
        run.Host.Advance(1f);
        Assert.Equal(home, rect.AnchoredPosition);
    }

    [Fact]
    public void ALevelWithAClockShowsTheCountdownFromItsStart()
    {
        // The clock is attached while the level root is still inactive, so it starts along with
        // the level. Two frames later slightly less than 180 s remain, which reads 2:59.
        using var run = GameRun.AtLevel(3, (run, _) => run.LevelRoot(3).AddComponent<LevelCountdown>().seconds = 180f);
        run.Host.Frame();
        Assert.True(run.Manager.timerBG.Object.ActiveInHierarchy);
        Assert.Equal(" 2:59", run.TextOf(run.Manager.timerBG.Object));
        Assert.True(run.Manager.timer);
    }

    [Fact]
    public void PausingDuringTheBriefingFreezesItsTimer()
    {
        using var run = GameRun.AtLevel(4);
        Assert.Equal("Drive fishing truck to restaurant parking.", run.BriefingText);
        // The briefing stays up for 15 s of play: 5 s here and 9.8 s after the pause keep it, and
        // 0.3 s more closes it. The 30 s spent paused must not count.
        run.Host.Advance(5f);

        run.Manager.btn_pause();
        run.Host.Advance(30f);
        Assert.True(run.Manager.msnBriefing.ActiveSelf);
        Assert.True(run.Manager.pnPause.ActiveSelf);
        Assert.False(run.Manager.pnGamePlay.ActiveSelf);

        run.Manager.btn_resume();
        run.Host.Advance(9.8f);
        Assert.True(run.Manager.msnBriefing.ActiveSelf);
        run.Host.Advance(0.3f);
        Assert.False(run.Manager.msnBriefing.ActiveSelf);
        Assert.True(run.Manager.pnGamePlay.ActiveSelf);
        // The gameplay panel and the car's controls come up only once the briefing has gone.
        Assert.True(run.Director.carControls.ActiveSelf);
    }

    [Fact]
    public void TheCoverLiftsAfterThreeSecondsAndTheBriefingCanBeClosedEarly()
    {
        using var run = GameRun.AtLevel(3);
        // With the frame already run by AtLevel this is still under three seconds.
        run.Host.Advance(2.9f);
        Assert.True(run.Manager.pnPleaseWait.ActiveSelf);
        run.Host.Advance(0.2f);
        Assert.False(run.Manager.pnPleaseWait.ActiveSelf);

        // Closes the briefing by hand, long before its time is up.
        run.Manager.HideMsn();
        Assert.False(run.Manager.msnBriefing.ActiveSelf);
    }

    [Fact]
    public void TheSteeringChoiceRunsInSlowMotionAndSetsTheModeOfEveryVehicle()
    {
        using var run = GameRun.AtLevel(4);
        run.Manager.Setting();
        Assert.Equal(0.1f, Time.TimeScale);
        Assert.True(run.Manager.controllSetting.ActiveSelf);

        // Each choice closes the panel and brings the speed back to 1. The mode is a static of
        // VehicleController, so one choice holds for all vehicles.
        run.Manager.Steering();
        Assert.Equal((1f, SteeringMode.Wheel), (Time.TimeScale, VehicleController.SteeringMode));
        Assert.False(run.Manager.controllSetting.ActiveSelf);
        Assert.True(run.Manager.pnGamePlay.ActiveSelf);

        run.Manager.Setting();
        run.Manager.MobileMotion();
        Assert.Equal(SteeringMode.Tilt, VehicleController.SteeringMode);
        run.Manager.Setting();
        run.Manager.Arrows();
        Assert.Equal(SteeringMode.Arrows, VehicleController.SteeringMode);
    }

    [Fact]
    public void KeyEightSlowsTheGameUntilKeyZeroRestoresIt()
    {
        using var run = GameRun.AtLevel(3);
        run.Press(Key.Alpha8);
        Assert.Equal(0.05f, Time.TimeScale);
        // The key was released inside Press, so the slow speed has to last without it being held.
        run.Host.Advance(1f);
        Assert.Equal(0.05f, Time.TimeScale);
        run.Press(Key.Alpha0);
        Assert.Equal(1f, Time.TimeScale);
        run.Press(Key.Alpha7);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void TheMainMenuButtonLeavesAfterHalfASecondEvenFromThePause()
    {
        using var run = GameRun.AtLevel(3);
        run.Manager.btn_pause();
        run.Manager.btn_MainMenu();
        // The pause is lifted at once, before the half-second wait for the menu has run.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(run.Manager.pnPleaseWait.ActiveSelf);
        // 0.45 s is still inside the wait, and the 0.1 s after it goes past the half second.
        run.Host.Advance(0.45f);
        Assert.Equal(SceneNames.GamePlay, run.Host.Scenes.ActiveScene.Name);
        run.Host.Advance(0.1f);
        Assert.Equal(SceneNames.MainMenu, run.Host.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(4, 5)]
    [InlineData(10, 10)] // the last level replays itself
    public void NextRaisesTheCurrentLevelUpToTheLastAndGoesToTheLoadingScreen(int level, int expected)
    {
        // From level 4 the stored level becomes 5; from level 10 it stays at 10, so the number
        // never points past the last level.
        using var run = GameRun.AtLevel(level);
        run.Manager.btn_Next();
        run.Host.Frame();
        Assert.Equal(expected, Preferences.Instance.Level);
        Assert.Equal(SceneNames.Loading, run.Host.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("MainPlayer", true)]
    [InlineData("vehicleBody", true)]
    [InlineData("Pile", false)]
    public void TheFailureVolumeFailsTheLevelForThePlayerOnly(string tag, bool fails)
    {
        using var run = GameRun.AtLevel(3);
        var scene = run.Host.Scenes.ActiveScene;
        // A trigger box 4 m a side, so it reaches from 48 to 52 m up, and the mover waiting at 60
        // m starts well outside it.
        scene.Add("Cliff Edge").At(0f, 50f, 0f).With<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4f); }).With<GameOver>();
        // Kinematic, so that it does not fall into the volume by itself and enters only when the
        // test moves it.
        var mover = scene.Add("Mover").At(0f, 60f, 0f).Tagged(tag).With<BoxCollider>().With<Rigidbody>(b => b.IsKinematic = true);
        // Lets the new objects go through a frame apart, so that the move below is an entry into
        // the volume.
        run.Host.Frame();

        mover.Transform.Position = new Vector3(0f, 50f, 0f);
        run.Host.Advance(0.1f);

        Assert.Equal(fails, run.Manager.IsOver);
        Assert.Equal(fails, run.Manager.pnGameOver.ActiveSelf);
    }
}
