namespace Roadside.Game;

public static partial class Prefabs
{
    /// A ride-on floor painting machine: a low yellow body on four small wheels, the operator on
    /// a seat behind the steering wheel, the paint tank at the back, and at the front a wide head
    /// with the paint roller. Every floor patch the head passes over is painted; the machine's own
    /// bar and per-cent text show the share done.
    public static SceneObject FloorMachine(SceneObject parent, Vector3 at, float yaw, Image bar, Text percent)
    {
        var (machine, driving) = PlayerVehicle(parent, "Floor Machine", at, yaw, new Vector3(1.5f, 1.5f, 2.3f), 0f, 400f, d =>
        {
            d.TopSpeed = 3f;
            d.Gears = 1;
            d.EngineForce = 2000f;
            d.Wheelbase = 1.4f;
            d.MaxSteerAngle = 40f;
            // At its walking pace it turns about as tight as at a crawl, so that it comes round
            // for the next lane within the room's width, and its wheel follows a tap at once.
            d.LockAtTopSpeed = 0.9f;
            d.SteerResponse = 10f;
        });

        machine.Block("Body", new Vector3(0f, 0.6f, -0.15f), new Vector3(1.4f, 0.65f, 1.9f), Palette.MachineYellow);
        machine.Block("Bumper", new Vector3(0f, 0.35f, -1.13f), new Vector3(1.45f, 0.2f, 0.1f), Palette.ArmGrey);
        machine.Block("Side Stripe", new Vector3(0f, 0.62f, -0.15f), new Vector3(1.42f, 0.1f, 1.6f), Palette.ArmGrey);
        machine.Piece("Paint Tank", Mesh.Cylinder, new Vector3(0f, 1.25f, -0.75f), new Vector3(0.8f, 0.6f, 0.8f), FloorPaint);
        machine.Piece("Tank Lid", Mesh.Cylinder, new Vector3(0f, 1.58f, -0.75f), new Vector3(0.5f, 0.08f, 0.5f), Palette.ArmGrey);
        machine.Block("Seat", new Vector3(0f, 1.1f, -0.1f), new Vector3(0.55f, 0.2f, 0.5f), Palette.Tyre);
        machine.Block("Seat Back", new Vector3(0f, 1.4f, -0.35f), new Vector3(0.55f, 0.5f, 0.1f), Palette.Tyre);
        Operator(machine, new Vector3(0f, 1.05f, -0.05f));
        Beam(machine, "Steering Column", new Vector3(0f, 0.9f, 0.55f), new Vector3(0f, 1.45f, 0.4f), 0.08f, Palette.ArmGrey);
        machine.Piece("Steering Wheel", Mesh.Cylinder, new Vector3(0f, 1.47f, 0.39f), new Vector3(0.42f, 0.04f, 0.42f), Palette.Tyre)
            .Transform.LocalEulerAngles = new Vector3(-30f, 0f, 0f);
        machine.Block("Beacon Post", new Vector3(0.55f, 1.45f, -0.95f), new Vector3(0.06f, 1.1f, 0.06f), Palette.ArmGrey);
        machine.Piece("Beacon", Mesh.Cylinder, new Vector3(0.55f, 2.05f, -0.95f), new Vector3(0.2f, 0.18f, 0.2f), Palette.SafetyOrange).Glowing(0.8f)
            .With<WheelMover>(w => w.Y = true);

        foreach (float x in new[] { -0.72f, 0.72f })
        {
            DrivenWheel(machine, driving, "Wheel", new Vector3(x, 0.28f, -0.7f), 0.56f, 0.24f, Palette.Tyre);
            DrivenWheel(machine, driving, "Wheel", new Vector3(x * 0.85f, 0.2f, 0.55f), 0.4f, 0.18f, Palette.Tyre);
        }

        // The paint head: a wide hood over the roller, just clear of the floor.
        var head = machine.Child("Paint Head").At(0f, 0.2f, 1.3f);
        head.Block("Hood", new Vector3(0f, 0.14f, 0f), new Vector3(2f, 0.2f, 0.7f), Palette.ArmGrey);
        head.Block("Skirt", new Vector3(0f, -0.02f, 0.33f), new Vector3(2f, 0.16f, 0.05f), Palette.Tyre);
        Wheel(head, "Roller", new Vector3(0f, -0.02f, 0f), 0.34f, 1.9f, FloorPaint);
        Beam(head, "Arm", new Vector3(-0.6f, 0.2f, -0.3f), new Vector3(-0.5f, 0.45f, -0.75f), 0.08f, Palette.ArmGrey);
        Beam(head, "Arm", new Vector3(0.6f, 0.2f, -0.3f), new Vector3(0.5f, 0.45f, -0.75f), 0.08f, Palette.ArmGrey);
        head.Volume(new Vector3(1.9f, 0.6f, 0.8f), new Vector3(0f, 0f, 0f)).With<FlooerPainter>(p =>
        {
            p.fillPercent = bar;
            p.textPercent = percent;
        });
        return machine;
    }
}
