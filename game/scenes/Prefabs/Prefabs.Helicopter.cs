namespace Roadside.Game;

public static partial class Prefabs
{
    /// Where a load hangs from the helicopter's belly hook, in its own frame.
    public static readonly Vector3 HelicopterHook = new(0f, 0.45f, 0.3f);

    /// A utility helicopter flown with the eight flight keys: a rounded yellow cabin with a glazed
    /// nose, a tail boom with a fin and the tail rotor, the two-bladed main rotor on its mast, and
    /// two skids on struts. The root stands where the skids touch the ground; it carries the body,
    /// its one solid collider (tagged <paramref name="bodyTag"/>: what landing pads and target
    /// volumes look for), the key panel, the flight model and the rotor's sound.
    public static SceneObject Helicopter(SceneObject parent, Vector3 at, float yaw, string bodyTag = "vehicleBody")
    {
        var heli = HelicopterAirframe(parent, at, yaw, bodyTag, out var mainRotor, out var tailRotor, out var sound);
        var body = heli.AddComponent<Rigidbody>();
        body.Mass = 1400f;
        // Air resistance sets the top speed (about 12 m/s at full stick) and calms the climb.
        body.Drag = 0.8f;
        // Enough to stop a turn soon after the keys are let go, not so much that a held turn key
        // creeps round (about 20 degrees a second; the side stick nearly twice that).
        body.AngularDrag = 1.2f;
        // The flight model leans the body itself; the physics only turns it about the vertical.
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var panel = heli.AddComponent<ControlPanel>();
        heli.With<HelicopterController>(h =>
        {
            h.HelicopterSound = sound;
            h.ControlPanel = panel;
            h.HelicopterModel = body;
            h.MainRotorController = mainRotor;
            h.SubRotorController = tailRotor;
        });
        return heli;
    }

    /// The same helicopter on the simple mover: no flight physics, it climbs, travels and turns by
    /// fixed steps while its keys are held (the top-row 8 and 2, keypad 8, 2, 4 and 6), its rotors
    /// turning at flying speed all along.
    public static SceneObject SimpleHelicopter(SceneObject parent, Vector3 at, float yaw, string bodyTag, float travelStep)
    {
        const float FlyingEngine = 12f;
        var heli = HelicopterAirframe(parent, at, yaw, bodyTag, out var mainRotor, out var tailRotor, out var sound).Kinematic();
        mainRotor.RotarSpeed = FlyingEngine * 80f;
        tailRotor.RotarSpeed = FlyingEngine * 40f;
        sound.Pitch = FlyingEngine / 40f;
        heli.With<HeliControls>(c => c.travelStep = travelStep);
        return heli;
    }

    /// The helicopter's airframe, its rotors, its solid collider and its rotor sound, with nothing
    /// yet that makes it fly.
    static SceneObject HelicopterAirframe(SceneObject parent, Vector3 at, float yaw, string bodyTag,
        out HeliRotorController mainRotor, out HeliRotorController tailRotor, out AudioSource sound)
    {
        var heli = parent.Child("Helicopter").At(at).Turned(0, yaw, 0).Tagged(bodyTag)
            .Collides(new Vector3(2.5f, 2.9f, 5.2f), new Vector3(0f, 1.45f, 0.3f));
        // Rays pass it, so that what hangs from it finds the ground and the camera is not pushed
        // in front of it.
        heli.Layer = SceneObject.IgnoreRaycastLayer;
        sound = heli.AddComponent<AudioSource>();
        sound.Clip = SoundBank.HelicopterRotor;
        sound.Loop = true;
        sound.Volume = 0.6f;
        sound.Pitch = 0f;
        sound.PlayOnBegin = true;

        Cabin(heli);
        TailBoom(heli, out tailRotor);
        Skids(heli);
        mainRotor = MainRotor(heli);
        return heli;
    }

    static void Cabin(SceneObject heli)
    {
        heli.Piece("Cabin", Mesh.Sphere, new Vector3(0f, 1.75f, 0.35f), new Vector3(2.3f, 2.1f, 4f), Palette.MachineYellow);
        heli.Piece("Nose Glass", Mesh.Sphere, new Vector3(0f, 1.95f, 1.35f), new Vector3(1.9f, 1.55f, 2.1f), Palette.Glass);
        heli.Piece("Belly", Mesh.Box, new Vector3(0f, 0.95f, 0.2f), new Vector3(1.5f, 0.35f, 2.6f), Palette.ArmGrey);
        foreach (float x in new[] { -1.12f, 1.12f })
        {
            heli.Piece("Door Window", Mesh.Box, new Vector3(x, 2.05f, 0.3f), new Vector3(0.05f, 0.7f, 1.1f), Palette.Glass);
            heli.Piece("Stripe", Mesh.Box, new Vector3(x * 0.99f, 1.45f, -0.3f), new Vector3(0.05f, 0.14f, 2.2f), Palette.ArmGrey);
        }
        heli.Piece("Engine Cowling", Mesh.Box, new Vector3(0f, 2.85f, -0.4f), new Vector3(1.2f, 0.5f, 1.9f), Palette.ArmGrey);
        heli.Piece("Exhaust", Mesh.Cylinder, new Vector3(0f, 2.95f, -1.45f), new Vector3(0.35f, 0.3f, 0.35f), Palette.DarkSteel)
            .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        heli.Piece("Beacon", Mesh.Sphere, new Vector3(0f, 0.75f, -0.6f), new Vector3(0.22f), Palette.Danger).Glowing(0.9f);
        Operator(heli, new Vector3(-0.4f, 1.15f, 0.9f));
        heli.Piece("Hook", Mesh.Cylinder, HelicopterHook, new Vector3(0.22f, 0.2f, 0.22f), Palette.DarkSteel);
    }

    /// The boom with its fin, tail plane and the tail rotor, which spins about the boom's side axis.
    static void TailBoom(SceneObject heli, out HeliRotorController tailRotor)
    {
        Beam(heli, "Tail Boom", new Vector3(0f, 2.05f, -1.2f), new Vector3(0f, 2.35f, -6.3f), 0.5f, Palette.MachineYellow);
        Beam(heli, "Boom Taper", new Vector3(0f, 2.3f, -5.6f), new Vector3(0f, 2.45f, -6.6f), 0.32f, Palette.MachineYellow);
        heli.Piece("Fin", Mesh.Box, new Vector3(0f, 3.05f, -6.45f), new Vector3(0.12f, 1.35f, 0.8f), Palette.MachineYellow)
            .Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);
        heli.Piece("Tail Plane", Mesh.Box, new Vector3(0f, 2.3f, -5.5f), new Vector3(1.7f, 0.08f, 0.5f), Palette.ArmGrey);
        heli.Piece("Fin Tip", Mesh.Box, new Vector3(0f, 3.72f, -6.7f), new Vector3(0.14f, 0.14f, 0.5f), Palette.Danger).Glowing(0.3f);

        var rotor = heli.Child("Tail Rotor").At(0.32f, 2.9f, -6.55f);
        rotor.Piece("Hub", Mesh.Cylinder, Vector3.Zero, new Vector3(0.22f, 0.14f, 0.22f), Palette.DarkSteel)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        rotor.Piece("Blade", Mesh.Box, Vector3.Zero, new Vector3(0.05f, 1.6f, 0.16f), Palette.ArmGrey);
        rotor.Piece("Blade Tip", Mesh.Box, new Vector3(0f, 0.74f, 0f), new Vector3(0.06f, 0.14f, 0.17f), Palette.OffWhite);
        rotor.Piece("Blade Tip", Mesh.Box, new Vector3(0f, -0.74f, 0f), new Vector3(0.06f, 0.14f, 0.17f), Palette.OffWhite);
        tailRotor = rotor.AddComponent<HeliRotorController>();
        tailRotor.RotateAxis = HeliRotorController.Axis.X;
    }

    static void Skids(SceneObject heli)
    {
        foreach (float x in new[] { -1.15f, 1.15f })
        {
            Beam(heli, "Skid", new Vector3(x, 0.08f, -1.3f), new Vector3(x, 0.08f, 1.7f), 0.14f, Palette.DarkSteel);
            Beam(heli, "Skid Toe", new Vector3(x, 0.08f, 1.7f), new Vector3(x, 0.35f, 2.15f), 0.14f, Palette.DarkSteel);
            foreach (float z in new[] { -0.7f, 1.1f })
                Beam(heli, "Strut", new Vector3(x, 0.08f, z), new Vector3(x * 0.6f, 0.95f, z), 0.11f, Palette.DarkSteel);
        }
    }

    /// Two long blades on a hub over the cabin; they spin about the mast.
    static HeliRotorController MainRotor(SceneObject heli)
    {
        heli.Piece("Mast", Mesh.Cylinder, new Vector3(0f, 3.3f, 0.2f), new Vector3(0.2f, 0.5f, 0.2f), Palette.DarkSteel);
        var rotor = heli.Child("Main Rotor").At(0f, 3.58f, 0.2f);
        rotor.Piece("Hub", Mesh.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.16f, 0.5f), Palette.DarkSteel);
        rotor.Piece("Blade", Mesh.Box, Vector3.Zero, new Vector3(9.6f, 0.06f, 0.34f), Palette.ArmGrey);
        rotor.Piece("Blade Tip", Mesh.Box, new Vector3(4.6f, 0f, 0f), new Vector3(0.4f, 0.07f, 0.35f), Palette.MachineYellow);
        rotor.Piece("Blade Tip", Mesh.Box, new Vector3(-4.6f, 0f, 0f), new Vector3(0.4f, 0.07f, 0.35f), Palette.MachineYellow);
        var controller = rotor.AddComponent<HeliRotorController>();
        controller.RotateAxis = HeliRotorController.Axis.Y;
        return controller;
    }

    /// A square concrete helipad: a yellow ring with a white H, lamps at the corners and a
    /// windsock. Its top is <see cref="HelipadDeck"/> above the ground.
    public static SceneObject Helipad(SceneObject parent, Vector3 at)
    {
        const float side = 13f;
        var pad = parent.Child("Helipad").At(at);
        pad.Block("Deck", new Vector3(0f, HelipadDeck / 2f, 0f), new Vector3(side, HelipadDeck, side), Palette.Concrete)
            .Collides(Vector3.One);
        pad.Block("Edge", new Vector3(0f, HelipadDeck / 2f - 0.02f, 0f), new Vector3(side + 0.5f, HelipadDeck - 0.04f, side + 0.5f), Palette.Asphalt);
        PadMarkings(pad, side, HelipadDeck);
        foreach (float x in new[] { -side / 2f + 0.4f, side / 2f - 0.4f })
            foreach (float z in new[] { -side / 2f + 0.4f, side / 2f - 0.4f })
                pad.Piece("Lamp", Mesh.Cylinder, new Vector3(x, HelipadDeck + 0.12f, z), new Vector3(0.25f, 0.24f, 0.25f), Palette.Success).Glowing(0.8f);

        var sock = pad.Child("Windsock").At(side / 2f + 1.5f, 0f, side / 2f - 1f);
        sock.Block("Pole", new Vector3(0f, 2.2f, 0f), new Vector3(0.1f, 4.4f, 0.1f), Palette.OffWhite);
        sock.Piece("Sock", Mesh.Cone, new Vector3(-0.75f, 4.15f, 0f), new Vector3(0.45f, 1.4f, 0.45f), Palette.SafetyOrange)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 95f);
        return pad;
    }

    /// The yellow ring and the white H on a pad's deck of the given side, whose top is at the height.
    static void PadMarkings(SceneObject pad, float side, float deckTop)
    {
        float k = side / 13f;
        float top = deckTop + 0.01f;
        pad.Piece("Ring", Mesh.Cylinder, new Vector3(0f, top, 0f), new Vector3(11f * k, 0.02f, 11f * k), Palette.MarkingYellow);
        pad.Piece("Inner", Mesh.Cylinder, new Vector3(0f, top + 0.005f, 0f), new Vector3(9.8f * k, 0.02f, 9.8f * k), Palette.Concrete);
        float h = top + 0.012f;
        pad.Block("H Left", new Vector3(-1.5f * k, h, 0f), new Vector3(0.7f * k, 0.02f, 4.6f * k), Palette.MarkingWhite);
        pad.Block("H Right", new Vector3(1.5f * k, h, 0f), new Vector3(0.7f * k, 0.02f, 4.6f * k), Palette.MarkingWhite);
        pad.Block("H Bar", new Vector3(0f, h, 0f), new Vector3(2.4f * k, 0.02f, 0.7f * k), Palette.MarkingWhite);
    }

    /// Height of the helipad's deck over the ground.
    public const float HelipadDeck = 0.3f;
}
