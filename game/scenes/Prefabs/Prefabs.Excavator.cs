namespace Roadside.Game;

public static partial class Prefabs
{
    /// Where the boom's foot sits on the upper body, and the arm's lengths.
    static readonly Vector3 BoomFoot = new(0.3f, 0.8f, 1.0f);
    const float BoomLength = 5.2f;
    const float StickLength = 3.2f;
    /// The arm's rest pose: the boom 25° up, the stick hanging almost straight down from its tip,
    /// the bucket in line with the stick. Each joint turns about its own z axis, which points across
    /// the arm; the upper body turns about y.
    const float BoomRest = -25f;
    const float StickRest = -110f;
    const float BucketRest = 0f;

    /// A tracked excavator: two crawler tracks whose shoes run as it drives, the turning upper body
    /// with cab, engine house and counterweight, and the arm as a chain of joints (boom, stick,
    /// bucket) worked by hydraulic rams that follow it. The bucket is a kinematic volume that hears
    /// the pit's volume; its first child is the load, hidden until the bucket has been in the pit.
    /// The arm's joint controller (axes "ExcvatorBody", "ExcvatorArm", "ExcvatorForeArm",
    /// "ExcvatorHand") is on the root.
    public static ExcavatorRig Excavator(SceneObject parent, Vector3 at, float yaw)
    {
        var (root, driving) = PlayerVehicle(parent, "Excavator", at, yaw, new Vector3(3f, 3.1f, 4.6f), -0.2f, 9000f, d =>
        {
            d.TopSpeed = 3.5f;
            d.Gears = 1;
            d.EngineForce = 45000f;
            d.Wheelbase = 2.5f;
            d.MaxSteerAngle = 40f;
            // Tracks stop the machine soon after the pedal is let go, where the driver stopped it.
            d.CoastDeceleration = 5f;
        });
        var machine = root.Get<Rigidbody>();
        Undercarriage(root, machine);

        var body = root.Child("Upper Body").At(0, 1.2f, 0);
        UpperBody(body);

        var boom = body.Child("Boom").At(BoomFoot).Turned(0, 90, BoomRest);
        // Forward along the arm is −x in the boom's frame: a bent boom from the foot to the stick's pin.
        var knee = new Vector3(-BoomLength * 0.56f, 0.55f, 0f);
        var tip = new Vector3(-BoomLength, 0f, 0f);
        Beam(boom, "Boom Root", Vector3.Zero, knee, 0.55f, Palette.ArmGrey);
        Beam(boom, "Boom Head", knee, tip, 0.48f, Palette.ArmGrey);
        Pin(boom, Vector3.Zero, 0.5f);
        Pin(boom, tip, 0.46f);

        // The stick's frame is the boom's turned half round, so that forward along the stick is +x.
        var stick = boom.Child("Stick").At(tip).Turned(0, 180, StickRest);
        Beam(stick, "Stick Arm", new Vector3(-0.7f, 0f, 0f), new Vector3(StickLength, 0f, 0f), 0.4f, Palette.ArmGrey);
        Pin(stick, new Vector3(StickLength, 0f, 0f), 0.36f);

        var bucket = stick.Child("Bucket").At(StickLength, 0, 0).Turned(0, 0, BucketRest);
        var (load, soil) = BucketShape(bucket);

        Ram(body, new Vector3(0.3f, 0.25f, 1.7f), boom, new Vector3(-2.3f, -0.3f, 0f), 1.4f, "Boom Ram");
        Ram(boom, new Vector3(-1.6f, 0.62f, 0f), stick, new Vector3(-0.7f, 0.05f, 0f), 1.5f, "Stick Ram");
        Ram(stick, new Vector3(0.2f, 0.3f, 0f), bucket, new Vector3(-0.05f, 0.38f, 0f), 1.4f, "Bucket Ram");

        var joints = root.AddComponent<ExcavatorControl>();
        (joints.body, joints.lBow, joints.arm, joints.hand) = (body, boom, stick, bucket);
        (joints.minBody, joints.maxBody) = (-150f, 150f);
        (joints.minLBow, joints.maxLBow) = (-75f, 20f);
        (joints.minArm, joints.maxArm) = (-155f, -60f);
        (joints.minHand, joints.maxHand) = (-50f, 45f);
        return new ExcavatorRig(root, body, boom, stick, bucket, load, soil);
    }

    /// The crawler tracks on their frames either side of the car body, with the turntable ring on top.
    static void Undercarriage(SceneObject root, Rigidbody machine)
    {
        const float span = 3.5f, radius = 0.42f;
        root.Child("Car Body").At(0, 0.7f, 0).Sized(1.5f, 0.5f, 2.3f).Shape(Mesh.Box, Palette.ArmGrey);
        root.Child("Turntable").At(0, 1.05f, 0).Sized(2f, 0.3f, 2f).Shape(Mesh.Cylinder, Palette.DarkSteel);
        foreach (float x in new[] { -1.2f, 1.2f })
        {
            var track = root.Child(x < 0 ? "Left Track" : "Right Track").At(x, radius + 0.04f, 0);
            track.Child("Frame").Sized(0.5f, 0.55f, span).Shape(Mesh.Box, Palette.ArmGrey);
            track.Child("Guard").At(0, radius - 0.02f, 0).Sized(0.56f, 0.06f, span + 0.3f).Shape(Mesh.Box, Palette.MachineYellow);
            var wheels = new List<Transform>();
            foreach (float z in new[] { -span / 2f, span / 2f })
                wheels.Add(Wheel(track, z < 0 ? "Sprocket" : "Idler", new Vector3(0, 0, z), 2f * radius, 0.5f, Palette.DarkSteel).Transform);
            for (int i = 0; i < 4; i++)
                wheels.Add(Wheel(track, "Roller", new Vector3(0, -radius + 0.17f, -1.2f + i * 0.8f), 0.3f, 0.52f, Palette.Steel).Transform);
            var shoes = new List<Transform>();
            for (int i = 0; i < 30; i++)
            {
                var shoe = track.Child("Shoe");
                shoe.Child("Plate").Sized(0.62f, 0.07f, 0.3f).Shape(Mesh.Box, Palette.Tyre);
                shoe.Child("Grouser").At(0, -0.05f, 0).Sized(0.62f, 0.05f, 0.06f).Shape(Mesh.Box, Palette.Tyre);
                shoes.Add(shoe.Transform);
            }
            track.With<TrackBelt>(t =>
            {
                t.machine = machine;
                t.shoes = shoes;
                t.wheels = wheels;
                t.span = span;
                t.radius = radius;
            });
        }
    }

    /// The house on the turntable: deck, engine house with grilles, counterweight, the cab on the
    /// left front with its operator, a tool box on the right, exhaust and beacon.
    static void UpperBody(SceneObject body)
    {
        body.Child("Deck").At(0, 0.12f, -0.25f).Sized(2.7f, 0.24f, 3.5f).Shape(Mesh.Box, Palette.ArmGrey);
        body.Child("Engine House").At(0, 0.72f, -1.05f).Sized(2.7f, 1f, 1.7f).Shape(Mesh.Box, Palette.MachineYellow);
        body.Child("Grille").At(1.36f, 0.75f, -1.05f).Sized(0.04f, 0.55f, 1.2f).Shape(Mesh.Box, Palette.ArmGrey);
        body.Child("Grille").At(-1.36f, 0.75f, -1.05f).Sized(0.04f, 0.55f, 1.2f).Shape(Mesh.Box, Palette.ArmGrey);
        body.Child("Counterweight").At(0, 0.62f, -2.05f).Sized(2.7f, 0.95f, 0.45f).Shape(Mesh.Box, Palette.DarkSteel);
        body.Child("Exhaust").At(0.8f, 1.55f, -1.3f).Sized(0.12f, 0.7f, 0.12f).Shape(Mesh.Cylinder, Palette.DarkSteel);

        var cab = body.Child("Cab").At(-0.75f, 0.24f, 0.75f);
        cab.Child("Shell").At(0, 0.85f, 0).Sized(1.05f, 1.7f, 1.45f).Shape(Mesh.Box, Palette.MachineYellow);
        cab.Child("Windscreen").At(0, 1.0f, 0.74f).Sized(0.9f, 1.2f, 0.04f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Side Window").At(-0.54f, 1.05f, 0.1f).Sized(0.04f, 1f, 1.1f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Side Window").At(0.54f, 1.05f, 0.1f).Sized(0.04f, 1f, 1.1f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Roof").At(0, 1.74f, 0).Sized(1.12f, 0.08f, 1.52f).Shape(Mesh.Box, Palette.ArmGrey);
        cab.Child("Beacon").At(0.3f, 1.88f, -0.4f).Sized(new Vector3(0.2f, 0.18f, 0.2f)).Shape(Mesh.Cylinder, Palette.SafetyOrange).Glowing(0.8f)
            .With<WheelMover>(w => w.Y = true);
        Operator(cab, new Vector3(0, 0.3f, 0));

        body.Child("Tool Box").At(0.8f, 0.55f, 0.85f).Sized(1f, 0.6f, 1.3f).Shape(Mesh.Box, Palette.MachineYellow);
        body.Child("Boom Bracket").At(BoomFoot + new Vector3(0, -0.35f, 0.1f)).Sized(0.7f, 0.7f, 0.6f).Shape(Mesh.Box, Palette.ArmGrey);
    }

    /// The bucket: back and bottom plates round a cavity that opens towards the machine, side plates,
    /// teeth, the load in the cavity (the first child) and the soil that pours out of it.
    static (SceneObject Load, ParticleSystem Soil) BucketShape(SceneObject bucket)
    {
        // In the bucket's frame +x runs down the stick and +y away from the machine.
        var load = bucket.Child("Soil Load").At(0.62f, -0.05f, 0).Turned(0, 0, 90).Sized(new Vector3(0.75f)).Hidden();
        SoilMound(load);
        bucket.Volume(new Vector3(1.3f, 1f, 1.1f), new Vector3(0.6f, 0f, 0f)).Kinematic().With<ExcavatorHand>();
        bucket.Child("Back Plate").At(0.55f, 0.32f, 0).Sized(1.15f, 0.08f, 1f).Shape(Mesh.Box, Palette.DarkSteel);
        bucket.Child("Bottom Plate").At(1.1f, -0.05f, 0).Sized(0.08f, 0.8f, 1f).Shape(Mesh.Box, Palette.DarkSteel);
        foreach (float z in new[] { -0.52f, 0.52f })
            bucket.Child("Side Plate").At(0.58f, -0.02f, z).Sized(1.12f, 0.72f, 0.05f).Shape(Mesh.Box, Palette.ArmGrey);
        for (int i = 0; i < 4; i++)
            bucket.Child("Tooth").At(1.1f, -0.5f, -0.36f + i * 0.24f).Sized(0.1f, 0.2f, 0.1f).Shape(Mesh.Box, Palette.Steel);
        bucket.Child("Lug").At(-0.05f, 0.3f, 0).Sized(0.22f, 0.22f, 0.3f).Shape(Mesh.Box, Palette.ArmGrey);
        Pin(bucket, Vector3.Zero, 0.3f);

        var soil = bucket.Child("Pouring Soil").At(0.7f, -0.3f, 0).Turned(90, 0, 0).With<ParticleSystem>(p =>
        {
            p.PlayOnEnable = false;
            p.StartColor = Palette.LooseSoil;
            p.StartSize = 0.22f;
            p.StartSpeed = 1.5f;
            p.StartLifetime = 1.4f;
            p.ConeAngle = 25f;
            p.ShapeRadius = 0.35f;
            p.GravityModifier = 1f;
            p.Emission.RateOverTime = 60f;
        }).Get<ParticleSystem>();
        return (load, soil);
    }

    /// A mound of dug soil on its foot: a bucket's load, and at a larger scale the heap a dump makes.
    /// It is solid, so that the next load dumped on it lands on top.
    static void SoilMound(SceneObject load)
    {
        load.Collides(new Vector3(1f, SoilMoundHeight, 1f), new Vector3(0, 0.02f + SoilMoundHeight / 2f, 0));
        load.Child("Mound").At(0, 0.1f, 0).Sized(1.25f, 0.5f, 1.25f).Shape(Mesh.Sphere, Palette.LooseSoil);
        load.Child("Clod").At(0.25f, 0.28f, 0.1f).Sized(new Vector3(0.32f)).Shape(Mesh.Sphere, Palette.Earth);
        load.Child("Clod").At(-0.2f, 0.24f, -0.22f).Sized(new Vector3(0.26f)).Shape(Mesh.Sphere, Palette.LooseSoil);
    }

    /// How high a mound's solid part stands at unit scale.
    const float SoilMoundHeight = 0.3f;

    /// A pin across the arm at a joint, in the joint's frame (its z runs across the arm).
    static void Pin(SceneObject joint, Vector3 at, float width) =>
        joint.Child("Pin").At(at).Turned(90, 0, 0).Sized(0.22f, width + 0.12f, 0.22f).Shape(Mesh.Cylinder, Palette.Steel);

    /// A ram from a mount on one part to a mount on the part it turns.
    static void Ram(SceneObject from, Vector3 barrelAt, SceneObject to, Vector3 rodAt, float barrelLength, string name)
    {
        var barrelMount = from.Child(name + " Mount").At(barrelAt);
        var rodMount = to.Child(name + " Eye").At(rodAt);
        var ram = from.Child(name);
        var barrel = ram.Child("Barrel");
        barrel.Child("Tube").Turned(90, 0, 0).Sized(0.24f, 1f, 0.24f).Shape(Mesh.Cylinder, Palette.MachineYellow);
        var rod = ram.Child("Rod");
        rod.Child("Tube").Turned(90, 0, 0).Sized(0.12f, 1f, 0.12f).Shape(Mesh.Cylinder, Palette.OffWhite);
        ram.With<HydraulicRam>(r =>
        {
            r.barrelMount = barrelMount.Transform;
            r.rodMount = rodMount.Transform;
            r.barrel = barrel.Transform;
            r.rod = rod.Transform;
            r.barrelLength = barrelLength;
        });
    }
}
