/*
 * Drives the gameplay HUD in real levels and checks the input axes, panels and vehicle that its
 * controls affect. Driving gives a level 4 run with a finger attached and 3.5 seconds already
 * played. Tests queue a gesture, advance part of the way to look at a held control, then call
 * Finish before checking the state after release. Keys go through run.Press instead of the finger.
 */
namespace Roadside.Game.Tests;

/// The gameplay HUD's controls do what they show, by finger and by their keys.
public sealed class HudControlsTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose of it, hence "using var" in each test.
    /// </summary>
    static GameRun Driving(out Finger finger)
    {
        var run = GameRun.AtLevel(4);
        finger = new Finger();
        run.Host.Input.AddSource(finger);
        run.Host.Advance(3.5f);
        return run;
    }

    /// <summary>
    /// Runs until the finger is idle, then one frame more so that widgets and axes have seen the
    /// release.
    /// </summary>
    static void Finish(GameRun run, Finger finger)
    {
        while (finger.Busy) run.Host.Frame();
        run.Host.Frame();
    }

    [Fact]
    public void HoldingThePedalMovesTheThrottle()
    {
        using var run = Driving(out var finger);
        var gas = run.Named("Gas").GetComponent<HoldButton>()!;

        finger.Hold("Gas", 0.5f);
        // Halfway through the 0.5 s hold, so the pedal is certainly still down for the next three
        // checks.
        run.Host.Advance(0.25f);
        Assert.Equal(1f, Input.GetAxis(VehicleController.ThrottleAxis));
        Assert.True(Input.GetKey(Key.W));
        Assert.True(gas.IsHeld);
        Finish(run, finger);
        Assert.Equal(0f, Input.GetAxis(VehicleController.ThrottleAxis));
        Assert.False(gas.IsHeld);
    }

    [Fact]
    public void TheGearSendsTheGasPedalBackwards()
    {
        // Sets the run up itself because Driving is tied to level 4, and this test plays level 6.
        using var run = GameRun.AtLevel(6);
        var finger = new Finger();
        run.Host.Input.AddSource(finger);
        run.Host.Advance(3.5f);
        Assert.False(run.Director.reverseBrake.ActiveSelf);

        finger.Tap("Gear");
        Finish(run, finger);
        Assert.Equal("R", run.TextOf(run.Director.Gear.Transform.Find("Position")!.Object));
        finger.Hold("Gas", 0.3f);
        run.Host.Advance(0.15f);
        // In R the pedal backs the machine up.
        Assert.True(SceneObject.FindWithTag("Player")!.Get<VehicleController>().Throttle < 0f);
        Finish(run, finger);

        run.Press(Key.G);
        // The G key works the same control as the tap, so it takes the gear from R back to D.
        Assert.Equal("D", run.TextOf(run.Director.Gear.Transform.Find("Position")!.Object));
    }

    [Fact]
    public void TheSteeringChoiceShowsTheChosenControlAndMarksIt()
    {
        using var run = Driving(out var finger);
        run.Host.Frame();
        finger.Tap("Settings");
        Finish(run, finger);
        Assert.True(run.Manager.controllSetting.ActiveSelf);
        // Arrows are the choice marked at the start, so picking the wheel next is a real change.
        Assert.True(run.Named("Arrows Choice").Transform.Find("Chosen")!.Object.ActiveSelf);

        finger.Tap("Wheel");
        Finish(run, finger);
        Assert.Equal(SteeringMode.Wheel, VehicleController.SteeringMode);
        Assert.True(run.Named("Wheel Steering").ActiveInHierarchy);
        Assert.False(run.Named("Arrow Steering").ActiveSelf);

        run.Manager.Setting();
        finger.Tap("Arrows");
        Finish(run, finger);
        Assert.False(run.Named("Wheel Steering").ActiveSelf);
        finger.Hold("Left", 0.3f);
        run.Host.Advance(0.15f);
        // Reading the axis in mid-hold proves the arrows really steer again after the switch,
        // beyond merely being visible.
        Assert.Equal(-1f, Input.GetAxis(VehicleController.SteeringAxis));
        Finish(run, finger);
    }

    /// <summary>
    /// One press must click one button. If the same press also reached the pause panel's Escape
    /// button, the panel would close again at once and the first check would fail.
    /// </summary>
    [Fact]
    public void AButtonsKeyClicksItOnceEvenWhenTheNextPanelHasTheSameKey()
    {
        using var run = Driving(out _);
        run.Press(Key.Escape);
        Assert.True(run.Manager.pnPause.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        run.Press(Key.Escape);
        Assert.False(run.Manager.pnPause.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AKeyDoesNotClickAButtonThatSomethingCovers()
    {
        using var run = Driving(out _);
        // A full-screen card over the HUD, as an advertisement puts up.
        var cover = new SceneObject("Cover");
        cover.AddComponent<Canvas>().SortingOrder = 1000;
        var card = new SceneObject("Card", cover.Transform);
        var rect = card.AddComponent<RectTransform>();
        // Anchors from zero to one with no extra size stretch the card over the whole canvas, and
        // the high sorting order puts it above the HUD.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        card.AddComponent<Image>();

        run.Press(Key.Escape);
        Assert.False(run.Manager.pnPause.ActiveSelf);

        SceneObject.Destroy(cover);
        // Lets the destroyed cover leave the scene before the key is pressed again. The second
        // press shows that it was the cover, and nothing else, that stopped the first.
        run.Host.Frame();
        run.Press(Key.Escape);
        Assert.True(run.Manager.pnPause.ActiveSelf);
    }
}
