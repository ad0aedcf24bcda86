/*
 * Checks the ending of level 10: the completion panel shows for three seconds, gives way to a
 * camera circle of about twenty, then returns. LastLevelDone completes the level through its
 * manager, and the facts advance the clock and look at the panel, the card and the camera rig. A
 * skip and a failed level cover the other ways through.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

/// The ending on the real last level: completed by its manager, as the serving does.
public sealed class FinalTourTests
{
    static GameRun LastLevelDone(out FinalTour tour)
    {
        var run = GameRun.AtLevel(10);
        // The tour is looked up before the level is completed. The frame after the completion lets
        // the game react to it.
        tour = SceneObject.FindObjectOfType<FinalTour>()!;
        run.Manager.LevelComplete();
        run.Host.Frame();
        return run;
    }

    static bool CardShows => SceneObject.Find("AllLevelsComplete") != null;

    [Fact]
    public void ThePanelStepsAsideForOneSlowCircleOverTheRestaurantAndComesBackWithoutNext()
    {
        using var run = LastLevelDone(out var tour);
        var panel = run.Manager.pnLevelComplete;
        var rig = tour.rig;
        Assert.True(panel.ActiveSelf);
        // There is no level after this one, so the panel offers no next button, either now or
        // after the tour.
        Assert.False(run.Manager.nextButton.ActiveSelf);
        Assert.Equal("The restaurant is finished: every level is done!", run.TextOf(panel.Transform.Find("Card/Praise")!.Object));
        // 2.9 seconds and then 0.2 more enclose the change at three seconds.
        run.Host.Advance(2.9f);
        Assert.True(panel.ActiveSelf);
        Assert.False(CardShows);

        run.Host.Advance(0.2f);
        Assert.False(panel.ActiveSelf);
        Assert.True(CardShows);
        Assert.True(tour.celebration.ActiveSelf);
        Assert.False(tour.framing.Enabled);
        float startYaw = rig.Transform.EulerAngles.Y;

        // Half way round after half the time, over the roof.
        run.Host.Advance(10f);
        // A full circle in twenty seconds is 18 degrees a second, so ten seconds make about 180.
        // The size of the difference is taken because a half turn can come out with either sign.
        Assert.InRange(MathF.Abs(Angles.Delta(startYaw, rig.Transform.EulerAngles.Y)), 170f, 180f);
        Assert.True(Vector3.Distance(tour.centre.Position, rig.Transform.Position) < 0.5f);
        Assert.InRange(rig.Eye.Position.Y, 10f, 30f);

        run.Host.Advance(10.1f);
        Assert.True(tour.IsOver);
        Assert.True(panel.ActiveSelf);
        Assert.False(run.Manager.nextButton.ActiveSelf);
        Assert.False(CardShows);
        Assert.False(tour.celebration.ActiveSelf);

        // Once: it does not come round again.
        run.Host.Advance(30f);
        Assert.True(panel.ActiveSelf);
        Assert.False(CardShows);
    }

    [Fact]
    public void TheSkipKeyBringsThePanelBackAtOnce()
    {
        using var run = LastLevelDone(out var tour);
        // Five seconds is about two into the tour, far from its natural end, so only the key can
        // have ended it.
        run.Host.Advance(5f);
        Assert.True(CardShows);
        run.Press(Key.Enter);
        run.Host.Frame();
        Assert.True(tour.IsOver);
        Assert.True(run.Manager.pnLevelComplete.ActiveSelf);
        Assert.False(CardShows);
    }

    [Fact]
    public void AFailedLastLevelHasNoEnding()
    {
        using var run = GameRun.AtLevel(10);
        run.Manager.GameOver();
        // Eight seconds is well past the three after which a completed level would start its tour.
        run.Host.Advance(8f);
        Assert.False(CardShows);
        Assert.True(run.Manager.pnGameOver.ActiveSelf);
    }
}
