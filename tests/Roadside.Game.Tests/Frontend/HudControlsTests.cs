namespace Roadside.Game.Tests;

/// The gameplay HUD's controls do what they show, by finger and by their keys.
public sealed class HudControlsTests
{
    static GameRun Driving(out Finger finger)
    {
        var run = GameRun.AtLevel(4);
        finger = new Finger();
        run.Host.Input.AddSource(finger);
        run.Host.Advance(3.5f);
        return run;
    }

    static void Finish(GameRun run, Finger finger)
    {
        while (finger.Busy) run.Host.Frame();
        run.Host.Frame();
    }

    [Fact]
    public void HoldingAPedalByFingerOrKeyMovesTheThrottleAndDarkensThePedal()
    {
        using var run = Driving(out var finger);
        var gas = run.Named("Gas").GetComponent<Image>()!;
        var rest = gas.Color;

        finger.Hold("Gas", 0.5f);
        run.Host.Advance(0.25f);
        Assert.Equal(1f, Input.GetAxis(VehicleController.ThrottleAxis));
        Assert.True(Input.GetKey(Key.W));
        Assert.NotEqual(rest, gas.Color);
        Finish(run, finger);
        Assert.Equal(0f, Input.GetAxis(VehicleController.ThrottleAxis));
        Assert.Equal(rest, gas.Color);

        run.Player.Hold(Key.S);
        run.Host.Advance(0.1f);
        Assert.Equal(-1f, Input.GetAxis(VehicleController.ThrottleAxis));
        run.Player.Release(Key.S);
    }

    [Fact]
    public void TheGearSendsTheGasPedalBackwards()
    {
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
        Assert.Equal(-1f, Input.GetAxis(VehicleController.ThrottleAxis));
        Finish(run, finger);

        run.Press(Key.G);
        Assert.Equal("D", run.TextOf(run.Director.Gear.Transform.Find("Position")!.Object));
    }

    [Fact]
    public void TheSteeringChoiceShowsTheChosenControlAndMarksIt()
    {
        using var run = Driving(out var finger);
        VehicleController.SteeringMode = SteeringModeView.Arrows;
        run.Host.Frame();
        finger.Tap("Settings");
        Finish(run, finger);
        Assert.True(run.Manager.controllSetting.ActiveSelf);
        Assert.True(run.Named("Arrows Choice").Transform.Find("Chosen")!.Object.ActiveSelf);

        finger.Tap("Wheel");
        Finish(run, finger);
        Assert.Equal(SteeringModeView.Wheel, VehicleController.SteeringMode);
        Assert.True(run.Named("Wheel").ActiveInHierarchy);
        Assert.False(run.Named("Arrows").ActiveSelf);

        finger.Hold("Turn Left", 0.3f);
        run.Host.Advance(0.15f);
        Assert.Equal(-1f, Input.GetAxis(VehicleController.SteeringAxis));
        Finish(run, finger);
        VehicleController.SteeringMode = SteeringModeView.Arrows;
    }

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
}
