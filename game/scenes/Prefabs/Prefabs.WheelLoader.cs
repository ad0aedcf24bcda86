namespace Roadside.Game;

public static partial class Prefabs
{
    /// Joint limits of the wheel loader: the lift arms from resting to raised high, the bucket from
    /// tipped right out to curled back.
    const float LoaderArmsDown = -2f, LoaderArmsUp = 55f;
    const float LoaderBucketTipped = -95f, LoaderBucketCurled = 35f;

    /// A wheel loader: an engine frame with the cab and four big tyres, and in front the lift arms
    /// with the bucket. Its loader task controller is on the root: the arms answer the axis
    /// "StateLBow", the bucket the scene's controls (its StateHand). A trigger round the bucket
    /// meets the pile and the drop zone; the load in the bucket and the sand pouring from it are
    /// the bucket's children (the sand's emitter is tagged "Sand").
    public static SceneObject WheelLoader(SceneObject parent, Vector3 at, float yaw)
    {
        var (loader, driving) = PlayerVehicle(parent, "Wheel Loader", at, yaw, new Vector3(2.6f, 2.9f, 6f), -0.6f, 9000f, d =>
        {
            d.TopSpeed = 5f;
            d.Gears = 2;
            d.EngineForce = 60000f;
            d.Wheelbase = 3f;
            d.MaxSteerAngle = 35f;
        });

        // The engine frame behind, with the cab.
        loader.Block("Chassis", new Vector3(0, 1f, -1.6f), new Vector3(1.6f, 0.6f, 3.4f), Palette.ArmGrey);
        loader.Block("Engine Hood", new Vector3(0, 1.75f, -2.5f), new Vector3(2f, 1.1f, 1.8f), Palette.MachineYellow);
        loader.Block("Grille", new Vector3(0, 1.75f, -3.41f), new Vector3(1.6f, 0.8f, 0.04f), Palette.ArmGrey);
        loader.Block("Counterweight", new Vector3(0, 1.15f, -3.5f), new Vector3(2.3f, 0.8f, 0.4f), Palette.ArmGrey);
        loader.Child("Exhaust").At(0.7f, 2.7f, -2.2f).Sized(0.14f, 0.9f, 0.14f).Shape(Mesh.Cylinder, Palette.DarkSteel);
        var cab = loader.Child("Cab").At(0, 0, -0.8f);
        cab.Block("Floor", new Vector3(0, 1.45f, 0), new Vector3(1.7f, 0.2f, 1.6f), Palette.MachineYellow);
        cab.Block("Windscreen", new Vector3(0, 2.35f, 0.78f), new Vector3(1.5f, 1.4f, 0.04f), Palette.Glass);
        cab.Block("Back Window", new Vector3(0, 2.35f, -0.78f), new Vector3(1.5f, 1.2f, 0.04f), Palette.Glass);
        cab.Block("Side Window", new Vector3(-0.82f, 2.35f, 0), new Vector3(0.04f, 1.3f, 1.5f), Palette.Glass);
        cab.Block("Side Window", new Vector3(0.82f, 2.35f, 0), new Vector3(0.04f, 1.3f, 1.5f), Palette.Glass);
        foreach (float x in new[] { -0.82f, 0.82f })
            foreach (float z in new[] { -0.78f, 0.78f })
                cab.Block("Pillar", new Vector3(x, 2.35f, z), new Vector3(0.1f, 1.5f, 0.1f), Palette.MachineYellow);
        cab.Block("Roof", new Vector3(0, 3.13f, 0), new Vector3(1.9f, 0.12f, 1.8f), Palette.MachineYellow);
        cab.Child("Beacon").At(0, 3.3f, -0.3f).Sized(new Vector3(0.22f, 0.2f, 0.22f)).Shape(Mesh.Cylinder, Palette.SafetyOrange).Glowing(0.8f)
            .With<WheelMover>(w => w.Y = true);
        Operator(cab, new Vector3(0, 1.55f, -0.1f));

        // The front frame with the lift arms, and the tyres.
        var front = loader.Child("Loader Front").At(0, 0, 0.9f);
        front.Block("Frame", new Vector3(0, 1f, 0.4f), new Vector3(1.3f, 0.7f, 1.8f), Palette.MachineYellow);
        front.Block("Fender", new Vector3(-1.2f, 1.6f, 0.6f), new Vector3(0.7f, 0.08f, 1.3f), Palette.MachineYellow);
        front.Block("Fender", new Vector3(1.2f, 1.6f, 0.6f), new Vector3(0.7f, 0.08f, 1.3f), Palette.MachineYellow);
        const float tyre = 1.5f;
        foreach (float z in new[] { 1.5f, -2.2f })
            foreach (float x in new[] { -1.2f, 1.2f })
                DrivenWheel(loader, driving, "Tyre", new Vector3(x, tyre / 2f, z), tyre, 0.6f, Palette.Tyre);

        // The arms turn about the pivot's z axis, which the pivot turns to lie across the machine:
        // in the arms' own frame x points ahead and y up.
        var pivot = loader.Child("Boom Pivot").At(0, 2.1f, 0.4f).Turned(0, -90, 0);
        var arms = pivot.Child("Lift Arms");
        var pin = new Vector3(2.7f, -1.5f, 0f);
        foreach (float z in new[] { -1.05f, 1.05f })
        {
            Beam(arms, "Arm", new Vector3(0, 0, z), pin + new Vector3(0, 0, z), 0.28f, Palette.MachineYellow);
            Beam(arms, "Ram", new Vector3(-0.2f, -1.1f, z * 0.8f), new Vector3(1.4f, -0.5f, z * 0.8f), 0.16f, Palette.DarkSteel);
        }
        arms.Block("Cross Tube", new Vector3(1.5f, -0.85f, 0), new Vector3(0.25f, 0.25f, 2.1f), Palette.MachineYellow);
        var linkage = arms.Child("Bucket Linkage").At(1.5f, -0.6f, 0);
        Beam(linkage, "Link", Vector3.Zero, new Vector3(1.15f, -0.55f, 0), 0.18f, Palette.ArmGrey);

        // The bucket's mount turns it to scoop with its lip down at rest; the bucket turns on it.
        var mount = arms.Child("Bucket Mount").At(pin).Turned(0, 0, -30);
        var bucket = mount.Child("Bucket");
        bucket.Block("Bottom", new Vector3(0.55f, -0.4f, 0), new Vector3(1.2f, 0.08f, 2.7f), Palette.ArmGrey);
        bucket.Block("Back", new Vector3(-0.02f, 0.1f, 0), new Vector3(0.08f, 1f, 2.7f), Palette.ArmGrey);
        bucket.Block("Top Lip", new Vector3(0.15f, 0.58f, 0), new Vector3(0.35f, 0.06f, 2.7f), Palette.ArmGrey);
        foreach (float z in new[] { -1.35f, 1.35f })
            bucket.Child("Side").At(0.45f, 0.05f, z).Turned(0, 0, 25).Sized(1.1f, 0.85f, 0.06f).Shape(Mesh.Box, Palette.ArmGrey);
        bucket.Block("Cutting Edge", new Vector3(1.18f, -0.38f, 0), new Vector3(0.12f, 0.1f, 2.75f), Palette.Steel);
        bucket.Volume(new Vector3(1.6f, 1.4f, 2.9f), new Vector3(0.55f, 0f, 0f));
        var load = bucket.Child("Sand In Bucket").At(0.5f, -0.2f, 0).Sized(1.1f, 0.55f, 2.4f).Shape(Mesh.Sphere, Palette.Earth).Hidden();
        var carried = bucket.Child("Carried").At(0.5f, 0.1f, 0);
        var pour = bucket.Child("Sand Pour").At(1.15f, -0.1f, 0).Turned(90, 0, 0).Tagged("Sand").Hidden();
        // The sand's particles land on what is below, so the hopper can tell where it fell.
        pour.With<ParticleSystem>(p =>
        {
            Pour(p, Palette.Earth, 0.8f);
            p.Collides = true;
        });

        loader.With<ExcavatorControl1>(c =>
        {
            // The loader neither slews nor bends its arm: those two joints are held by their limits.
            c.body = front;
            c.lBow = arms;
            c.arm = linkage;
            c.hand = bucket;
            (c.minLBow, c.maxLBow) = (LoaderArmsDown, LoaderArmsUp);
            (c.minHand, c.maxHand) = (LoaderBucketTipped, LoaderBucketCurled);
            c.sandInhand = load;
            c.handObject = carried;
            c.objPosition = carried;
            c.sandParticles = pour;
        });
        return loader;
    }
}
