namespace Roadside.Game;

public static partial class Prefabs
{
    /// The carriage's travel in its own units (centimetres): from the bottom to 1.8 m up.
    const float ForkBottom = 0f, ForkTop = 180f;
    /// Where the carriage works from, in the truck's frame: low and well behind the mast, turned
    /// to face the truck's front, in centimetres. The loads ride on the forks from there.
    static readonly Vector3 LiftFrameAt = new(0f, -0.22f, -0.2f);
    const float Centimetre = 0.01f;

    /// A forklift truck: a body with a counterweight and an overhead guard over the seat, four
    /// small wheels, and at the front the mast with the fork carriage. The carriage works in
    /// centimetres, turned to face forward; its forks reach out ahead of the mast, and a trigger
    /// round them takes the loads tagged "Stone", "Bomb" and "Cement".
    public static SceneObject Forklift(SceneObject parent, Vector3 at, float yaw)
    {
        // The body's collider reaches forward over the mast, which must not pass into what the
        // truck drives up to; the forks reach on beyond it, to slide under the loads.
        var (truck, driving) = PlayerVehicle(parent, "Forklift", at, yaw, new Vector3(1.3f, 2.1f, 2.58f), -0.11f, 3000f, d =>
        {
            d.TopSpeed = 4f;
            d.Gears = 1;
            d.EngineForce = 24000f;
            d.Wheelbase = 1.6f;
            // Heavy at the wheel: it turns about as briskly as the wheel loader, not on the spot.
            d.MaxSteerAngle = 28f;
        });
        truck.Block("Body", new Vector3(0, 0.75f, -0.2f), new Vector3(1.2f, 0.7f, 2.1f), Palette.MachineYellow);
        truck.Block("Counterweight", new Vector3(0, 0.95f, -1.2f), new Vector3(1.25f, 0.9f, 0.5f), Palette.ArmGrey);
        truck.Block("Seat", new Vector3(0, 1.3f, -0.45f), new Vector3(0.5f, 0.4f, 0.45f), Palette.Tyre);
        truck.Block("Dash", new Vector3(0, 1.3f, 0.45f), new Vector3(0.9f, 0.4f, 0.3f), Palette.ArmGrey);
        Operator(truck, new Vector3(0, 1.2f, -0.35f));
        foreach (float x in new[] { -0.55f, 0.55f })
            foreach (float z in new[] { -0.9f, 0.55f })
                truck.Block("Guard Post", new Vector3(x, 1.6f, z), new Vector3(0.07f, 1.7f, 0.07f), Palette.ArmGrey);
        truck.Block("Guard Roof", new Vector3(0, 2.45f, -0.17f), new Vector3(1.2f, 0.06f, 1.6f), Palette.ArmGrey);
        foreach (float z in new[] { 0.5f, -0.95f })
            foreach (float x in new[] { -0.55f, 0.55f })
                DrivenWheel(truck, driving, "Wheel", new Vector3(x, 0.3f, z), 0.6f, 0.25f, Palette.Tyre);

        // The mast: two uprights at the front, tied at the top.
        foreach (float x in new[] { -0.42f, 0.42f })
            truck.Block("Upright", new Vector3(x, 1.4f, 1.12f), new Vector3(0.1f, 2.7f, 0.12f), Palette.ArmGrey);
        truck.Block("Mast Tie", new Vector3(0, 2.7f, 1.12f), new Vector3(0.95f, 0.1f, 0.12f), Palette.ArmGrey);

        var frame = truck.Child("Lift Frame").At(LiftFrameAt).Turned(0, 180, 0).Sized(new Vector3(Centimetre));
        var carriage = frame.Child("Fork Carriage");
        // From the carriage's origin the mast is 1.36 m ahead (−z in its turned frame).
        const float mast = -136f;
        carriage.Block("Backrest", new Vector3(0, 75f, mast), new Vector3(100f, 90f, 6f), Palette.DarkSteel);
        carriage.Block("Plate", new Vector3(0, 22f, mast), new Vector3(105f, 25f, 8f), Palette.ArmGrey);
        foreach (float x in new[] { -28f, 28f })
        {
            carriage.Block("Tine", new Vector3(x, 28f, mast - 62f), new Vector3(11f, 4f, 120f), Palette.Steel);
            carriage.Block("Heel", new Vector3(x, 45f, mast - 2f), new Vector3(11f, 35f, 4f), Palette.Steel);
        }
        carriage.Volume(new Vector3(120f, 60f, 120f), new Vector3(0f, 65f, mast - 64f));
        carriage.With<ForkLifter>(f =>
        {
            (f.minDown, f.maxUp) = (ForkBottom, ForkTop);
            f.pickableObjects = ["Stone", "Bomb", "Cement"];
        });
        return truck;
    }
}
