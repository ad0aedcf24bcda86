namespace Roadside.Game;

public static partial class Prefabs
{
    /// The chassis every player vehicle shares: the root tagged "Player" with its body, driving
    /// controller and engine sound; a solid body collider tagged "vehicleBody" from the ground up;
    /// and the four sensors "CarFront", "CarBack", "CarLeft" and "CarRight" at the body's sides.
    /// The root stands on the ground: local y 0 is where the tyres touch it.
    static (SceneObject Root, VehicleController Driving) PlayerVehicle(SceneObject parent, string name, Vector3 at, float yaw,
        Vector3 bodySize, float bodyCenterZ, float mass, Action<VehicleController> tune)
    {
        var root = parent.Child(name).At(at + new Vector3(0, 0.05f, 0)).Turned(0, yaw, 0).Tagged("Player");
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        var driving = root.AddComponent<VehicleController>();
        tune(driving);
        // The hum's pitch follows the revs and its loudness the load.
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = SoundBank.EngineHum;
        engine.Loop = true;
        engine.Volume = 0.2f;
        engine.PlayOnBegin = true;
        root.With<EngineSound>(s => { s.vehicle = driving; s.engine = engine; });

        root.Child("Body Collider").Tagged("vehicleBody").Collides(bodySize, new Vector3(0, bodySize.Y / 2f, bodyCenterZ));
        var sensor = new Vector3(0.4f, 0.6f, 0.4f);
        float halfX = bodySize.X / 2f, halfZ = bodySize.Z / 2f, y = bodySize.Y * 0.4f;
        root.Child("Front Sensor").Tagged("CarFront").At(0, y, bodyCenterZ + halfZ - 0.2f).Volume(sensor);
        root.Child("Back Sensor").Tagged("CarBack").At(0, y, bodyCenterZ - halfZ + 0.2f).Volume(sensor);
        root.Child("Left Sensor").Tagged("CarLeft").At(-halfX + 0.2f, y, bodyCenterZ).Volume(sensor);
        root.Child("Right Sensor").Tagged("CarRight").At(halfX - 0.2f, y, bodyCenterZ).Volume(sensor);
        return (root, driving);
    }

    static SceneObject DrivenWheel(SceneObject parent, VehicleController driving, string name, Vector3 at, float diameter, float width, Color color,
        float hubSide = 0f)
    {
        var wheel = Wheel(parent, name, at, diameter, width, color, hubSide);
        wheel.With<RollingWheel>(w => { w.vehicle = driving; w.diameter = diameter; });
        return wheel;
    }

    /// A front wheel that rolls and turns with the steering about its pivot.
    static SceneObject SteeredWheel(SceneObject parent, VehicleController driving, string name, Vector3 at, float diameter, float width, Color color)
    {
        var pivot = Steers(parent.Child(name + " Pivot").At(at), driving);
        return DrivenWheel(pivot, driving, name, Vector3.Zero, diameter, width, color, hubSide: at.X);
    }

    /// The part turns with the steering (a wheel's pivot, a front frame), or spins as the cab's
    /// steering wheel does, several times as far about its own axis.
    static SceneObject Steers(SceneObject part, VehicleController driving, float ratio = 1f) =>
        part.With<SteeredPart>(p => { p.vehicle = driving; p.ratio = ratio; });

    /// A road roller: a smooth steel drum in a yellow yoke at the front, the engine body on two
    /// tyres at the back, and an open operator's platform with a canopy, seat and wheel. Its drum
    /// volume flattens every earth pile it rolls over.
    public static SceneObject Roller(SceneObject parent, Vector3 at, float yaw)
    {
        var (roller, driving) = PlayerVehicle(parent, "Road Roller", at, yaw, new Vector3(2.3f, 1.9f, 5.4f), 0.1f, 8000f, d =>
        {
            d.TopSpeed = 4f;
            d.Gears = 2;
            d.EngineForce = 40000f;
            // An articulated machine turns about its joint, tighter than its axles' spread says: a
            // pile beside the drum is reached on a tight turn rather than circled round.
            d.Wheelbase = 2.2f;
            d.MaxSteerAngle = 42f;
            // At a walking pace the roller still turns about as tight as at a crawl, so that a pile
            // a little off its line can be reached without going round again.
            d.LockAtTopSpeed = 0.9f;
            // The wheel follows the key at once, so that a tap corrects the line to a pile.
            d.SteerResponse = 10f;
        });

        // The drum in its yoke is the front frame: it turns about the joint as the roller steers.
        const float drum = 1.5f, joint = 0.75f, flattens = 3f;
        var front = Steers(roller.Child("Front Frame").At(0, 0, joint), driving);
        DrivenWheel(front, driving, "Drum", new Vector3(0, drum / 2f, 1.85f - joint), drum, 2.1f, Palette.Steel);
        // The volume that flattens rides with the drum, so that on a turn it is where the drum rolls;
        // it reaches a little past the drum's ends, so that a pile the drum grazes is flattened.
        front.Child("Drum Volume").At(0, drum / 2f, 1.85f - joint).Volume(new Vector3(flattens, 1.6f, 1.7f)).AddComponent<FlatteningSurface>();
        DrumTrack(roller, 1.85f + drum / 2f, flattens);
        var yoke = front.Child("Yoke").At(0, 0, -joint);
        yoke.Child("Left Plate").At(-1.12f, 0.95f, 1.85f).Sized(0.12f, 1.1f, 1.9f).Shape(Mesh.Box, Palette.MachineYellow);
        yoke.Child("Right Plate").At(1.12f, 0.95f, 1.85f).Sized(0.12f, 1.1f, 1.9f).Shape(Mesh.Box, Palette.MachineYellow);
        yoke.Child("Top Beam").At(0, 1.55f, 1.85f).Sized(2.36f, 0.18f, 0.5f).Shape(Mesh.Box, Palette.MachineYellow);
        yoke.Child("Scraper").At(0, 0.55f, 2.72f).Turned(20, 0, 0).Sized(2.1f, 0.5f, 0.06f).Shape(Mesh.Box, Palette.ArmGrey);
        roller.Child("Joint").At(0, 0.95f, joint).Sized(0.7f, 0.5f, 0.6f).Shape(Mesh.Box, Palette.ArmGrey);

        // The engine body over the rear axle.
        roller.Child("Chassis").At(0, 0.85f, -1.3f).Sized(1.7f, 0.5f, 2.7f).Shape(Mesh.Box, Palette.ArmGrey);
        roller.Child("Engine Hood").At(0, 1.4f, -1.75f).Sized(1.9f, 0.9f, 1.8f).Shape(Mesh.Box, Palette.MachineYellow);
        roller.Child("Grille").At(0, 1.35f, -2.66f).Sized(1.5f, 0.55f, 0.04f).Shape(Mesh.Box, Palette.ArmGrey);
        roller.Child("Exhaust").At(0.6f, 2.25f, -1.2f).Sized(0.12f, 0.9f, 0.12f).Shape(Mesh.Cylinder, Palette.DarkSteel);
        foreach (float x in new[] { -0.95f, 0.95f })
            DrivenWheel(roller, driving, "Tyre", new Vector3(x, 0.7f, -1.75f), 1.4f, 0.55f, Palette.Tyre);
        roller.Child("Fender").At(-0.95f, 1.45f, -1.75f).Sized(0.6f, 0.08f, 1.5f).Shape(Mesh.Box, Palette.MachineYellow);
        roller.Child("Fender").At(0.95f, 1.45f, -1.75f).Sized(0.6f, 0.08f, 1.5f).Shape(Mesh.Box, Palette.MachineYellow);

        // The operator's platform under a four-post canopy.
        roller.Child("Deck").At(0, 1.25f, -0.35f).Sized(2f, 0.2f, 1.3f).Shape(Mesh.Box, Palette.MachineYellow);
        roller.Child("Seat").At(0, 1.65f, -0.55f).Sized(0.6f, 0.5f, 0.5f).Shape(Mesh.Box, Palette.Tyre);
        Operator(roller, new Vector3(0, 1.7f, -0.45f));
        roller.Child("Console").At(0, 1.7f, 0.05f).Sized(0.6f, 0.6f, 0.3f).Shape(Mesh.Box, Palette.ArmGrey);
        Steers(roller.Child("Steering Wheel").At(0, 2.05f, -0.05f).Turned(-35, 0, 0), driving, ratio: 6f)
            .Child("Rim").Sized(0.45f, 0.05f, 0.45f).Shape(Mesh.Cylinder, Palette.Tyre);
        foreach (float x in new[] { -0.9f, 0.9f })
            foreach (float z in new[] { -0.95f, 0.25f })
                roller.Child("Canopy Post").At(x, 2.25f, z).Sized(0.09f, 1.8f, 0.09f).Shape(Mesh.Box, Palette.ArmGrey);
        roller.Child("Canopy").At(0, 3.18f, -0.35f).Sized(2.1f, 0.1f, 1.6f).Shape(Mesh.Box, Palette.MachineYellow);
        roller.Child("Beacon").At(0, 3.33f, -0.35f).Sized(new Vector3(0.22f, 0.2f, 0.22f)).Shape(Mesh.Cylinder, Palette.SafetyOrange).Glowing(0.8f)
            .With<WheelMover>(w => w.Y = true);

        return roller;
    }

    /// Where the drum goes once the wheel is let go: a faint band as wide as what it flattens on the
    /// ground ahead of it, edged brighter, along the way the machine faces (its rear frame, not the
    /// drum's, which swings further into a turn). From the driver's view high behind, turning until
    /// the band runs into a pile and letting go takes the drum over it. It ends short of the fence.
    static void DrumTrack(SceneObject roller, float drumFront, float width)
    {
        const float Length = 4.5f, Edge = 0.14f;
        float half = width / 2f;
        var track = roller.Child("Drum Track").At(0f, 0.04f, drumFront)
            .With<BandWithinFence>(b => { b.length = Length; b.width = width; });
        Strip(track, "Band", Meshes.Strips(Length, (-half + Edge, half - Edge)), 0.15f);
        Strip(track, "Edges", Meshes.Strips(Length, (-half, -half + Edge), (half - Edge, half)), 0.6f);

        static void Strip(SceneObject track, string name, Mesh mesh, float alpha)
        {
            var look = track.Child(name).AddComponent<MeshRenderer>();
            look.Mesh = mesh;
            look.Material = new Material(Palette.Accent.WithAlpha(alpha)) { Transparent = true, Emission = 0.5f };
            look.CastShadows = false;
        }
    }

    /// A loader truck: a cab over the front axle, a long flat bed on the chassis with an A-frame
    /// rack for wall panels, six wheels, an exhaust stack and a beacon. The loads ride on the bed at
    /// <see cref="LoaderLoadSpots"/>.
    public static SceneObject LoaderTruck(SceneObject parent, Vector3 at, float yaw)
    {
        var (truck, driving) = PlayerVehicle(parent, "Loader Truck", at, yaw, new Vector3(2.5f, 2.9f, 8.6f), 0f, 6000f, d =>
        {
            d.TopSpeed = 9f;
            d.Gears = 4;
            d.EngineForce = 42000f;
            d.Wheelbase = 4.6f;
            // A long truck that must turn off the highway into a narrow site road: a full lock, and
            // most of it kept at its modest top speed.
            d.MaxSteerAngle = 38f;
            d.LockAtTopSpeed = 0.7f;
        });

        truck.Child("Chassis").At(0, 0.75f, -0.2f).Sized(1.3f, 0.35f, 8f).Shape(Mesh.Box, Palette.ArmGrey);
        truck.Child("Bumper").At(0, 0.6f, 4.25f).Sized(2.4f, 0.3f, 0.15f).Shape(Mesh.Box, Palette.DarkSteel);

        var cab = truck.Child("Cab").At(0, 0, 3.1f);
        cab.Child("Shell").At(0, 1.85f, 0).Sized(2.4f, 1.9f, 2f).Shape(Mesh.Box, Palette.MachineYellow);
        cab.Child("Windscreen").At(0, 2.25f, 1.01f).Sized(2.1f, 0.85f, 0.04f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Side Window").At(-1.21f, 2.25f, 0.3f).Sized(0.04f, 0.75f, 1f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Side Window").At(1.21f, 2.25f, 0.3f).Sized(0.04f, 0.75f, 1f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Grille").At(0, 1.3f, 1.01f).Sized(1.6f, 0.55f, 0.04f).Shape(Mesh.Box, Palette.ArmGrey);
        cab.Child("Lamp").At(-0.9f, 1.15f, 1.02f).Sized(new Vector3(0.35f, 0.2f, 0.04f)).Shape(Mesh.Box, Palette.OffWhite).Glowing(0.8f);
        cab.Child("Lamp").At(0.9f, 1.15f, 1.02f).Sized(new Vector3(0.35f, 0.2f, 0.04f)).Shape(Mesh.Box, Palette.OffWhite).Glowing(0.8f);
        Operator(cab, new Vector3(-0.5f, 1.35f, 0.1f));
        cab.Child("Roof").At(0, 2.85f, -0.1f).Sized(2.3f, 0.1f, 1.8f).Shape(Mesh.Box, Palette.MachineYellow);
        cab.Child("Beacon").At(0, 3f, 0.2f).Sized(new Vector3(0.22f, 0.2f, 0.22f)).Shape(Mesh.Cylinder, Palette.SafetyOrange).Glowing(0.8f)
            .With<WheelMover>(w => w.Y = true);
        cab.Child("Mirror").At(-1.35f, 2.2f, 0.8f).Sized(0.08f, 0.4f, 0.2f).Shape(Mesh.Box, Palette.ArmGrey);
        cab.Child("Mirror").At(1.35f, 2.2f, 0.8f).Sized(0.08f, 0.4f, 0.2f).Shape(Mesh.Box, Palette.ArmGrey);
        truck.Child("Exhaust").At(1.05f, 2.4f, 1.9f).Sized(0.14f, 1.9f, 0.14f).Shape(Mesh.Cylinder, Palette.DarkSteel);

        // The bed with side rails and the rack the panels lean on.
        truck.Child("Bed").At(0, 1.15f, -1.35f).Sized(2.5f, 0.18f, 5.7f).Shape(Mesh.Box, Palette.Steel);
        truck.Child("Rail").At(-1.2f, 1.35f, -1.35f).Sized(0.08f, 0.25f, 5.7f).Shape(Mesh.Box, Palette.MachineYellow);
        truck.Child("Rail").At(1.2f, 1.35f, -1.35f).Sized(0.08f, 0.25f, 5.7f).Shape(Mesh.Box, Palette.MachineYellow);
        truck.Child("Headboard").At(0, 1.8f, 1.45f).Sized(2.4f, 1.1f, 0.1f).Shape(Mesh.Box, Palette.ArmGrey);
        // Stanchions along both rails between the panels, and a top rail on each side.
        foreach (float x in new[] { -1.2f, 1.2f })
        {
            foreach (float z in new[] { 1.1f, -0.5f, -2.1f, -3.7f })
                truck.Child("Stanchion").At(x, 1.95f, z).Sized(0.1f, 1.4f, 0.1f).Shape(Mesh.Box, Palette.ArmGrey);
            truck.Child("Top Rail").At(x, 2.65f, -1.3f).Sized(0.08f, 0.08f, 4.9f).Shape(Mesh.Box, Palette.MachineYellow);
        }

        const float wheel = 1.05f;
        foreach (float x in new[] { -1.05f, 1.05f })
        {
            SteeredWheel(truck, driving, "Front Wheel", new Vector3(x, wheel / 2f, 3f), wheel, 0.4f, Palette.Tyre);
            foreach (float z in new[] { -2.4f, -3.55f })
                DrivenWheel(truck, driving, "Wheel", new Vector3(x, wheel / 2f, z), wheel, 0.4f, Palette.Tyre);
        }
        return truck;
    }

    /// Where the wall panels stand on the loader's bed, front to back, in the truck's own frame
    /// (each the panel's lifting point, above the bed).
    public static readonly Vector3[] LoaderLoadSpots = [new(0, 4.45f, 0.3f), new(0, 4.45f, -1.3f), new(0, 4.45f, -2.9f)];
}
