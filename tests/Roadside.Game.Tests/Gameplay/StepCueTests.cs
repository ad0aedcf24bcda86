/*
 * Plays two levels up to their first finished step of work and checks that the scene's StepCue
 * answers it. Both tests let the level run 3.5 seconds before moving the player's vehicle, then
 * wait for Cue.Played to reach 1 instead of a fixed time, since the moment depends on the
 * simulation.
 */
namespace Roadside.Game.Tests;

/// A step of the work done shows and sounds: sparks where it happened, a chime, and a "+1".
public sealed class StepCueTests
{
    /// <summary>
    /// Looked up on every use, because the cue belongs to the scene of the current run.
    /// </summary>
    static StepCue Cue => SceneObject.FindObjectOfType<StepCue>()!;

    [Fact]
    public void AFlattenedPileGivesSparksAChimeAndAPlusOneRisingUnderTheBar()
    {
        using var run = GameRun.AtLevel(1);
        run.Host.Advance(3.5f);
        var pile = SceneObject.FindAllWithTag("Pile")[0];
        SceneObject.FindWithTag("Player")!.Get<VehicleController>().PlaceAt(pile.Transform.Position - new Vector3(0f, 0f, 1.85f), 0f);
        Assert.True(run.Host.RunUntil(() => Cue.Played == 1, 3f), "the cue played once the pile was flattened");

        Assert.True(Cue.burst.ParticleCount > 20);
        Assert.True(Cue.chime.IsPlaying);
        var plusOne = Cue.plusOne.Object;
        Assert.True(plusOne.ActiveInHierarchy);
        Assert.Equal("+1", run.TextOf(plusOne));
        var bar = run.Manager.percentage.Get<RectTransform>().ScreenRect;
        var at = plusOne.Get<RectTransform>().Position;
        // Screen Y grows downwards, so a Y beyond the bar's bottom edge puts the label below it.
        Assert.True(at.X > bar.X && at.X < bar.X + bar.Width && at.Y > bar.Y + bar.Height, $"+1 at {at}, bar {bar}");
        Assert.Equal("10.0%", run.TextOf(run.Manager.percentage));
        // It rises towards the bar and stays clear of the briefing card above it.
        run.Host.Advance(0.8f);
        float top = plusOne.Get<RectTransform>().ScreenRect.Y;
        // While rising, the label may overlap the bar's lower half but not pass its middle.
        Assert.True(top > bar.Y + bar.Height / 2f, $"+1's top at {top}, bar {bar}");
        run.Host.Advance(0.4f);
        // By 1.2 seconds after the checks above, the label must be hidden again.
        Assert.False(plusOne.ActiveInHierarchy);
    }

    [Fact]
    public void TheGateOpeningIsAStepDone()
    {
        using var run = GameRun.AtLevel(2);
        run.Host.Advance(3.5f);
        SceneObject.FindWithTag("Player")!.Get<VehicleController>().PlaceAt(new Vector3(SitePlan.AccessRoadX, 0f, -20f), 0f);
        run.Player.SetAxis(VehicleController.ThrottleAxis, 0.5f);
        Assert.True(run.Host.RunUntil(() => SceneObject.Find("pnFingerScanner") != null, 10f), "the gate held the truck");
        // The throttle is released first, so the truck stands at the gate while T is held for the
        // scanner.
        run.Player.SetAxis(VehicleController.ThrottleAxis, 0f);
        run.Player.Hold(Key.T);
        run.Host.Advance(3.5f);
        run.Player.Release(Key.T);
        Assert.True(run.Host.RunUntil(() => Cue.Played == 1, 6f), "the cue played as the arm went up");
        Assert.Null(SceneObject.Find("pnFingerScanner"));
    }
}
