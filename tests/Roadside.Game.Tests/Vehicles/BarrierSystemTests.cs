/*
 * Exercises a gate that stops a car, wants a thumb held on a scanner, and then raises and lowers
 * its arm. BuildGate sets up the widgets and a kinematic car, Arrive puts the car's front sensor
 * into the gate, and the tests press and lift the thumb through the GameManager. Mark is called at
 * the first press, so the RunTo times that follow are seconds since then. The last test instead
 * drives a truck under its own power to a prefab gate, to see where it is stopped.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class BarrierSystemTests : SiteTest
{
    SceneObject panel = null!, gamePlay = null!, arm = null!, car = null!, pad = null!, bar = null!;
    VehicleController driving = null!;
    GameManager manager = null!;

    static Image Widget(SceneObject parent, string name, float alpha = 1f)
    {
        var o = parent.Child(name);
        o.AddComponent<RectTransform>();
        var image = o.AddComponent<Image>();
        image.Color = Color.White.WithAlpha(alpha);
        return image;
    }

    /// <summary>
    /// The thumbs hang under the pad and the messages under the panel, so both are searched. A name
    /// found in neither throws.
    /// </summary>
    Image Find(string name) => (panel.Transform.Find(name) ?? pad.Transform.Find(name))!.Object.Get<Image>();

    void BuildGate() => Build(site =>
    {
        manager = AddManager(site);
        gamePlay = site.Child("GamePlay Panel");
        panel = site.Child("Finger Scanner").Hidden();
        pad = Widget(panel, "_Scanner").Object;
        bar = Widget(pad, "_ThumbScanner").Object;
        // The bar's resting height: it must be back at 20 after a denial and after the gate has
        // closed.
        bar.Get<RectTransform>().AnchoredPosition = new Vector2(0, 20);
        Widget(pad, "_GreenThumb");
        Widget(pad, "_BlueThumb");
        Widget(pad, "_RedThumb");
        foreach (var name in new[] { "Hint", "_AccessDenied", "_TryAgain", "_IdentityMatched", "_Welcome" }) Widget(panel, name);

        arm = site.Child("Barrier Arm").At(2, 1, 0);
        // The volume reaches from z -2 to 2 and the front sensor sits 2 ahead of the car. A car at
        // z -2 therefore has it at 0, inside, while at -20 and 20 it is at -18 and 22, clear of
        // the gate.
        site.Child("Gate").Volume(new Vector3(6, 3, 4)).With<BarrierSystem>(b =>
        {
            b.pnFingerScanner = panel;
            b.pnGamePlay = gamePlay;
            b.barr = arm;
        });
        car = site.Child("Car").At(0, 0, -20).Kinematic();
        driving = car.AddComponent<VehicleController>();
        car.Child("Front").Tagged("CarFront").At(0, 0.5f, 2).Volume(new Vector3(0.3f, 0.3f, 0.3f));
    });

    float BarY => bar.Get<RectTransform>().AnchoredPosition.Y;

    /// <summary>
    /// The half second counts from the mark that Build left, not from the arrival, so time a test
    /// has already run is included.
    /// </summary>
    void Arrive()
    {
        MoveTo(car, new Vector3(0, 0, -2));
        RunTo(0.5);
    }

    [Fact]
    public void AnArrivingCarIsHeldAndTheScannerReplacesTheControls()
    {
        BuildGate();
        RunTo(0.2);
        // The widgets were built active and opaque, so these checks show that BarrierSystem has
        // set them to their waiting state before a car comes.
        Assert.False(Find("_AccessDenied").Object.ActiveSelf);
        Assert.False(Find("_Welcome").Object.ActiveSelf);
        Assert.Equal(0f, Find("_GreenThumb").Color.A, 3);
        Assert.Equal(0f, Find("_RedThumb").Color.A, 3);

        Arrive();
        Assert.True(panel.ActiveSelf);
        Assert.False(gamePlay.ActiveSelf);
        Assert.False(driving.PlayerControl);
        Assert.NotNull(BarrierSystem.instance);
    }

    /// <summary>
    /// Both holds fall short of the three-second sweep: 2.9 s is refused just as 1.0 s is.
    /// </summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(2.9)]
    public void AThumbLiftedDuringTheSweepIsDeniedAndThePadIsReadyAgainTwoSecondsLater(double heldFor)
    {
        BuildGate();
        Arrive();
        manager.PointerDownBarrier();
        Mark();
        RunTo(heldFor);
        Assert.True(BarY > 20f);
        manager.PointerUpBarrier();
        Host.Frame();
        Assert.True(Log.Contains("Access Denied Called"));
        Assert.True(Find("_AccessDenied").Object.ActiveSelf);
        Assert.True(Find("_TryAgain").Object.ActiveSelf);

        // Times are given from the press, so adding heldFor makes them 0.6 s and, below, 2.7 s
        // after the lift. By the first the pad has turned red, by the second it is blue again.
        RunTo(heldFor + 0.6);
        Assert.Equal(1f, Find("_RedThumb").Color.A, 3);
        Assert.Equal(0f, Find("_BlueThumb").Color.A, 3);
        Assert.Equal(20f, BarY, 3);

        RunTo(heldFor + 2.7);
        Assert.False(Find("_AccessDenied").Object.ActiveSelf);
        Assert.Equal(1f, Find("_BlueThumb").Color.A, 3);
        Assert.Equal(0f, Find("_RedThumb").Color.A, 3);
        Assert.False(Log.Contains("Access PErmitted Called"));
        Assert.True(panel.ActiveSelf);
        Assert.False(driving.PlayerControl);
        // The filter takes both spellings because one message has a lower-case "called". The exact
        // list also shows that one lift gives one denial, logged after the pointer event.
        Assert.Equal(["Pointer Down Called", "Pointer Up called", "Access Denied Called"], Log.Messages.Where(m => m.Contains("Call") || m.Contains("call")));
    }

    [Fact]
    public void AFullSweepOpensTheGateAndTenSecondsLaterItClosesForTheNextCar()
    {
        BuildGate();
        Arrive();
        manager.PointerDownBarrier();
        Mark();
        // The sweep must end between 2.97 and 3.01 s, the bar having climbed from 20 to 250.
        RunTo(2.97);
        Assert.False(Log.Contains("Access PErmitted Called"));
        RunTo(3.01);
        Assert.True(Log.Contains("Access PErmitted Called"));
        Assert.Equal(250f, BarY, 3);
        Assert.False(bar.ActiveSelf);
        // Lifting the thumb after the sweep changes nothing.
        manager.PointerUpBarrier();
        RunTo(3.6);
        Assert.Equal(1f, Find("_GreenThumb").Color.A, 3);
        Assert.False(Log.Contains("Access Denied Called"));

        // About two seconds after the sweep the messages have taken the pad's place; the panel
        // itself stays until about 8 s, when the controls come back.
        RunTo(5.05);
        Assert.False(pad.ActiveSelf);
        Assert.False(Find("Hint").Object.ActiveSelf);
        Assert.True(Find("_IdentityMatched").Object.ActiveSelf);
        Assert.True(Find("_Welcome").Object.ActiveSelf);
        Assert.True(panel.ActiveSelf);

        RunTo(8.05);
        Assert.False(panel.ActiveSelf);
        Assert.True(gamePlay.ActiveSelf);
        Assert.True(driving.PlayerControl);
        RunTo(11.1);
        // The arm is raised by -90 degrees, which reads as 270 here; the later checks go through
        // Angles.Signed to get the negative angle.
        Assert.Equal(270f, arm.Transform.LocalEulerAngles.Z, 1);
        // The car has to leave first, because a trigger enters anew only after its sensor has been
        // outside.
        MoveTo(car, new Vector3(0, 0, 20));

        // Another car front while the gate is open is ignored.
        MoveTo(car, new Vector3(0, 0, -2));
        Assert.False(panel.ActiveSelf);
        Assert.True(driving.PlayerControl);
        // Clears the gate again, since a car under the arm would keep it up.
        MoveTo(car, new Vector3(0, 0, -20));

        RunTo(18.05);
        // Caught part way down: no longer at -90 and not yet at 0.
        Assert.InRange(Angles.Signed(arm.Transform.LocalEulerAngles.Z), -89f, -1f);
        RunTo(21.1);
        Assert.Equal(0f, Angles.Signed(arm.Transform.LocalEulerAngles.Z), 1);
        // What the admission hid, moved or faded must be restored, or the next car would find no
        // pad to press.
        Assert.True(pad.ActiveSelf);
        Assert.True(Find("Hint").Object.ActiveSelf);
        Assert.True(bar.ActiveSelf);
        Assert.Equal(20f, BarY, 3);
        Assert.Equal(1f, Find("_BlueThumb").Color.A, 3);
        Assert.Equal(0f, Find("_GreenThumb").Color.A, 3);
        Assert.False(Find("_Welcome").Object.ActiveSelf);

        MoveTo(car, new Vector3(0, 0, -20));
        MoveTo(car, new Vector3(0, 0, -2));
        Assert.True(panel.ActiveSelf);
        Assert.False(driving.PlayerControl);
    }

    [Fact]
    public void PressingAgainWhileTheDenialShowsStartsANewSweepAtOnce()
    {
        BuildGate();
        Arrive();
        manager.PointerDownBarrier();
        Mark();
        RunTo(1);
        manager.PointerUpBarrier();
        RunTo(1.5);
        // The denial from the lift at 1 s is still showing at 1.5 s. A full sweep from here ends
        // at 4.5 s, which the checks at 4.47 and 4.51 s enclose; resuming the first sweep would
        // end it sooner.
        manager.PointerDownBarrier();
        RunTo(4.47);
        Assert.False(Log.Contains("Access PErmitted Called"));
        RunTo(4.51);
        Assert.True(Log.Contains("Access PErmitted Called"));
    }

    [Fact]
    public void TheArmStaysUpWhileACarIsStillUnderItAndClosesOnceItHasPassed()
    {
        BuildGate();
        Arrive();
        manager.PointerDownBarrier();
        Mark();
        RunTo(11.1);
        Assert.True(driving.PlayerControl);
        // The driver dawdles in the gate well past the ten seconds.
        RunTo(25);
        Assert.Equal(-90f, Angles.Signed(arm.Transform.LocalEulerAngles.Z), 1);
        Assert.False(panel.ActiveSelf);

        MoveTo(car, new Vector3(0, 0, 20));
        // Restarted as the car leaves, so the arm has 3.2 s from then to come down.
        Mark();
        RunTo(3.2);
        Assert.Equal(0f, Angles.Signed(arm.Transform.LocalEulerAngles.Z), 1);
        Assert.True(pad.ActiveSelf);
    }

    [Fact]
    public void AHeldCarIsDrawnUpAtTheStopLineInLineWithTheOpening()
    {
        Transform line = null!;
        VehicleController truck = null!;
        var input = new ScriptedInput();
        Host.Input.AddSource(input);
        Build(site =>
        {
            manager = AddManager(site);
            // One unit thick and centred at -0.5, so its top lies at height 0.
            site.Child("Ground").At(0, -0.5f, 0).Collides(new Vector3(200, 1, 200));
            var gate = Prefabs.SiteGate(site, Vector3.Zero, 0f, 7f);
            line = gate.StopLine;
            var scanner = site.Child("Scanner").Hidden();
            var scanPad = Widget(scanner, "_Scanner").Object;
            foreach (var name in new[] { "_ThumbScanner", "_GreenThumb", "_BlueThumb", "_RedThumb" }) Widget(scanPad, name);
            foreach (var name in new[] { "_AccessDenied", "_TryAgain", "_IdentityMatched", "_Welcome" }) Widget(scanner, name);
            gate.Approach.With<BarrierSystem>(b =>
            {
                b.pnFingerScanner = scanner;
                b.pnGamePlay = site.Child("GamePlay Panel");
                b.barr = gate.Arm;
                b.stopLine = gate.StopLine;
            });
            // Off to one side and askew, coming up the road at a fair speed.
            truck = Prefabs.LoaderTruck(site, new Vector3(1.4f, 0, -16f), 8f).Get<VehicleController>();
        });
        input.SetAxis(VehicleController.ThrottleAxis, 0.6f);
        Assert.True(Host.RunUntil(() => !truck.PlayerControl, 10f), "the truck reached the gate");
        // Full throttle for two more seconds shows that the gas cannot push a held truck past the
        // line.
        input.SetAxis(VehicleController.ThrottleAxis, 1f);
        Host.Advance(2f);

        // The front sensor, not the truck's origin, is matched to the line, within 5 cm in x and
        // z. The truck began 1.4 to the side and 8 degrees askew, so both errors must be taken
        // out.
        var front = truck.Transform.Find("Front Sensor")!.Position;
        Assert.Equal(line.Position.X, front.X, 0.05f);
        Assert.Equal(line.Position.Z, front.Z, 0.05f);
        Assert.Equal(0f, Angles.Signed(truck.Transform.EulerAngles.Y), 0.5f);
        Assert.True(truck.Transform.Up.Y > 0.99f);
    }
}
