/*
 * Plays the last level with its autopilot, then goes on by tapping buttons through the ending, the
 * completion panel and the menu to the level selection. It checks that the stored progress and the
 * level buttons both show the whole game done.
 */
using Roadside.Game;

namespace Roadside.Playthrough.Tests.Levels;

public sealed class EndingPlaythroughTests
{
    [Fact]
    public void AfterTheLastLevelTheStoredProgressAndLevelSelectionShowEveryLevelDone()
    {
        using var run = new PlaythroughRun();
        Preferences.Instance.LevelUnlock = 10;
        RoadsideGame.Start(run.Host, 10);
        var pilot = RoadsideGame.AutopilotFor(10)!;
        run.Host.Input.AddSource(pilot);
        Assert.True(run.Host.RunUntil(() => RoadsideGame.Outcome != LevelOutcome.Playing, 60f));
        // The autopilot must go before the buttons are tapped, or its input would mix with the
        // taps.
        run.Host.Input.RemoveSource(pilot);
        Assert.Equal(LevelOutcome.Completed, RoadsideGame.Outcome);
        // 11 is one past the last level, which is how the store keeps that level 10 itself is
        // done. The fallback of 1 makes a missing entry fail.
        Assert.Equal(11, run.Host.Store.GetInt("levelUnlock", 1));

        // The ending, skipped with its button; then the completion panel's own buttons.
        run.Host.Advance(4f);
        run.Tap("Skip");
        Assert.True(PlaythroughRun.Showing("LevelComplete"));
        Assert.False(PlaythroughRun.Showing("Next"));
        // The other buttons stand where it would, with no hole over them.
        var praise = SceneObject.Find("Praise")!.Get<RectTransform>().ScreenRect;
        var replay = SceneObject.Find("Replay")!.Get<RectTransform>().ScreenRect;
        // The gap from the bottom of the praise to the top of the replay button.
        Assert.InRange(replay.Y - (praise.Y + praise.Height), 0f, 30f);
        run.Tap("MainMenu");
        run.WaitForScene(SceneNames.MainMenu, 2f);
        run.Tap("Play");
        var levels = SceneObject.FindObjectOfType<LevelSelection>()!.levels;
        Assert.All(levels, button =>
        {
            Assert.True(button.Interactable);
            Assert.True(button.Transform.Find("Done")!.Object.ActiveSelf, $"{button.Object.Name} is not marked done");
        });
    }
}
