namespace Roadside.Game;

public static partial class Prefabs
{
    /// The boom's pitch limits (a negative pitch raises it), the inner section's travel and the
    /// rope's length.
    const float CraneBoomHigh = -70f, CraneBoomLow = -4f;
    const float CraneInnerIn = 6.6f, CraneInnerOut = 12.6f;
    const float CraneRopeShort = 1f, CraneRopeLong = 14f;

    /// A mobile crane: a three-axle carrier with its cab and outriggers, and on it the turntable
    /// with the operator's cab, the counterweight, the telescopic boom (a base section and an
    /// inner one that slides out of it) and the hoist rope with the hook, tagged "Hook" and taking
    /// loads tagged "PickAble". The crane's controls are on the root; the carrier drives.
    public static SceneObject MobileCrane(SceneObject parent, SceneObject hookParent, Vector3 at, float yaw)
    {
        var (crane, driving) = PlayerVehicle(parent, "Mobile Crane", at, yaw, new Vector3(2.6f, 2.3f, 9.4f), 0f, 14000f, d =>
        {
            d.TopSpeed = 5f;
            d.Gears = 3;
            d.EngineForce = 70000f;
            d.Wheelbase = 5.2f;
            d.MaxSteerAngle = 30f;
        });

        crane.Block("Chassis", new Vector3(0, 1.05f, 0), new Vector3(2.5f, 0.5f, 9.2f), Palette.MachineYellow);
        crane.Block("Deck Stripe", new Vector3(0, 1.31f, 0), new Vector3(2.52f, 0.04f, 9.22f), Palette.ArmGrey);
        var cab = crane.Child("Carrier Cab").At(0, 0, 3.9f);
        cab.Block("Shell", new Vector3(0, 1.95f, 0), new Vector3(2.4f, 1.3f, 1.4f), Palette.MachineYellow);
        cab.Block("Windscreen", new Vector3(0, 2.1f, 0.71f), new Vector3(2.1f, 0.8f, 0.04f), Palette.Glass);
        cab.Block("Side Window", new Vector3(-1.21f, 2.1f, 0.1f), new Vector3(0.04f, 0.7f, 1f), Palette.Glass);
        cab.Block("Side Window", new Vector3(1.21f, 2.1f, 0.1f), new Vector3(0.04f, 0.7f, 1f), Palette.Glass);
        Operator(cab, new Vector3(-0.5f, 1.4f, 0.05f));
        foreach (float z in new[] { 3.3f, -1.6f, -3.2f })
            foreach (float x in new[] { -1.1f, 1.1f })
                DrivenWheel(crane, driving, "Wheel", new Vector3(x, 0.55f, z), 1.1f, 0.45f, Palette.Tyre);
        // Outriggers folded along the chassis, each with its foot.
        foreach (float z in new[] { 2.3f, -4.2f })
            foreach (float x in new[] { -1.35f, 1.35f })
            {
                crane.Block("Outrigger", new Vector3(x, 1.05f, z), new Vector3(0.25f, 0.35f, 0.9f), Palette.ArmGrey);
                crane.Block("Outrigger Foot", new Vector3(x * 1.05f, 0.55f, z), new Vector3(0.45f, 0.12f, 0.45f), Palette.DarkSteel);
            }

        var turntable = crane.Child("Turntable").At(0, 1.35f, -1.4f);
        turntable.Child("Ring").At(0, 0.15f, 0).Sized(2.2f, 0.3f, 2.2f).Shape(Mesh.Cylinder, Palette.ArmGrey);
        turntable.Block("Base", new Vector3(0, 0.6f, -0.3f), new Vector3(2.3f, 0.7f, 2.8f), Palette.MachineYellow);
        turntable.Block("Counterweight", new Vector3(0, 0.85f, -1.9f), new Vector3(2.4f, 1f, 0.8f), Palette.ArmGrey);
        var operatorCab = turntable.Child("Operator Cab").At(-1.05f, 0, 0.6f);
        operatorCab.Block("Shell", new Vector3(0, 1.35f, 0), new Vector3(0.9f, 1.3f, 1.6f), Palette.MachineYellow);
        operatorCab.Block("Glass", new Vector3(0, 1.45f, 0.81f), new Vector3(0.8f, 0.9f, 0.04f), Palette.Glass);
        operatorCab.Block("Side Glass", new Vector3(-0.46f, 1.45f, 0.2f), new Vector3(0.04f, 0.8f, 1f), Palette.Glass);
        Operator(operatorCab, new Vector3(0, 0.8f, 0.1f));

        // The boom pitches about its pivot's x axis and points along its z axis.
        var boom = turntable.Child("Boom").At(0.2f, 1.3f, 0.6f).Turned(-30, 0, 0);
        boom.Block("Base Section", new Vector3(0, 0, 3.4f), new Vector3(0.75f, 0.8f, 7.4f), Palette.MachineYellow);
        boom.Block("Base Stripe", new Vector3(0, 0.41f, 3.4f), new Vector3(0.6f, 0.02f, 7f), Palette.ArmGrey);
        boom.Child("Pivot Pin").Turned(0, 0, 90).Sized(0.5f, 0.9f, 0.5f).Shape(Mesh.Cylinder, Palette.DarkSteel);
        var inner = boom.Child("Inner Section").At(0, 0, CraneInnerIn);
        inner.Block("Section", new Vector3(0, 0, -2.4f), new Vector3(0.55f, 0.6f, 5.6f), Palette.MachineYellow);
        inner.Block("Head", new Vector3(0, -0.1f, 0.45f), new Vector3(0.6f, 0.75f, 0.5f), Palette.ArmGrey);
        inner.Child("Sheave").At(0, -0.3f, 0.55f).Turned(0, 0, 90).Sized(0.5f, 0.2f, 0.5f).Shape(Mesh.Cylinder, Palette.Steel);

        // The rope's y scale is its length; it hangs from the inner section's head.
        var rope = inner.Child("Rope").At(0, -0.45f, 0.55f).Sized(1f, 5f, 1f);
        rope.Child("Strand").At(-0.08f, -0.5f, 0).Sized(0.04f, 1f, 0.04f).Shape(Mesh.Cylinder, Palette.ArmGrey);
        rope.Child("Strand").At(0.08f, -0.5f, 0).Sized(0.04f, 1f, 0.04f).Shape(Mesh.Cylinder, Palette.ArmGrey);
        var hookPoint = rope.Child("Hook Point").At(0, -1f, 0);
        var hook = CraneHook(hookParent, "Mobile Crane Hook", ["PickAble"]);

        crane.With<MobileCrane>(c =>
        {
            (c.rotatPart, c.bigPart, c.innerPart, c.rope, c.hookPos, c.hook) = (turntable, boom, inner, rope, hookPoint, hook);
            (c.minRotatePart, c.maxRotatePart) = (-180f, 180f);
            (c.bigPartMin, c.bigPartMax) = (CraneBoomHigh, CraneBoomLow);
            (c.minInnerPart, c.maxOutInnerPart) = (CraneInnerIn, CraneInnerOut);
            (c.ropeExtensionMinValue, c.ropeExtensionMaxValue) = (CraneRopeShort, CraneRopeLong);
        });
        return crane;
    }
}
