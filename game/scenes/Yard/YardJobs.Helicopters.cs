namespace Roadside.Game;

public static partial class YardJobs
{
    /// The air field west of the plot: each helicopter on its start pad, its landing pad across the
    /// field to the north.
    static readonly Vector3 LightHelicopterPad = new(-40f, 0f, -4f);
    static readonly Vector3 LightHelicopterLanding = new(-40f, 0f, 36f);
    static readonly Vector3 HelicopterPad = new(-66f, 0f, -4f);
    static readonly Vector3 HelicopterLanding = new(-66f, 0f, 44f);
    /// Metres the light helicopter travels in a physics step (twelve and a half a second).
    const float LightHelicopterStep = 0.25f;

    /// The light helicopter on the simple mover: flown into the far pad's column of light, the pad
    /// takes it over (a step), glides it onto the deck and does the job fifteen seconds after it
    /// arrived.
    static void LightHelicopterJob(YardContext yard)
    {
        var site = yard.Root;
        Prefabs.Helipad(site, LightHelicopterPad);
        var heli = Prefabs.SimpleHelicopter(site, LightHelicopterPad + new Vector3(0f, Prefabs.HelipadDeck, 0f), 0f, "MainPlayer",
            LightHelicopterStep);
        var pad = Prefabs.LandingPad(site, "Landing Pad", LightHelicopterLanding, 0f);

        var panel = yard.ControlsPanel();
        KeyCard(panel, 0, "HEIGHT", ("Climb", IconShape.ArrowUp, Key.Alpha8), ("Sink", IconShape.ArrowDown, Key.Alpha2));
        KeyCard(panel, 1, "TRAVEL", ("Forward", IconShape.ArrowUp, Key.Keypad8), ("Back", IconShape.ArrowDown, Key.Keypad2));
        KeyCard(panel, 2, "TURN", ("Turn Left", IconShape.RotateLeft, Key.Keypad4), ("Turn Right", IconShape.RotateRight, Key.Keypad6));

        var job = yard.Job;
        job.machine = heli;
        job.inputs = [heli.Get<HeliControls>()];
        Landing(yard, pad, panel);
    }

    /// The helicopter of the roof mission with its flight model, eight flight keys and instruments:
    /// landing it on the far pad does the job, as for the light one.
    static void HelicopterJob(YardContext yard)
    {
        var site = yard.Root;
        Prefabs.Helipad(site, HelicopterPad);
        var heli = Prefabs.Helicopter(site, HelicopterPad + new Vector3(0f, Prefabs.HelipadDeck, 0f), 0f, "MainPlayer");
        var pad = Prefabs.LandingPad(site, "Landing Pad", HelicopterLanding, 0f);

        var panel = yard.ControlsPanel();
        Level7Hud.FlightControls(panel);
        // Under the yard's buttons: the machine's card takes the top left.
        Level7Hud.Instruments(panel, heli.Get<HelicopterController>(),
            Layout.At(Anchor.TopRight, 24f, 132f, Level7Hud.InstrumentsSize.X, Level7Hud.InstrumentsSize.Y));

        var job = yard.Job;
        job.machine = heli;
        job.inputs = [heli.Get<ControlPanel>()];
        Landing(yard, pad, panel);
    }

    /// A helicopter's landing: the view comes round behind it and tips down to keep the landing pad
    /// in sight; the pointer shows the pad's light until the pad has taken the helicopter over,
    /// and then its controls go.
    static void Landing(YardContext yard, SceneObject pad, SceneObject controls)
    {
        var zone = pad.Transform.Find(Prefabs.LandingZone)!.Object;
        var light = zone.Get<MeshRenderer>();
        var flight = yard.Root.With<FlightView>(v =>
        {
            v.rig = yard.Camera.Get<CameraRig>();
            v.target = zone.Transform;
        }).Get<FlightView>();
        var job = yard.Job;
        job.view = flight;
        job.cameraDistance = flight.distance;
        job.cameraHeight = flight.height;
        job.onStep = _ => controls.SetActive(false);
        job.goal = () => light.Enabled ? zone : null;
    }
}
