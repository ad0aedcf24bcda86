namespace Roadside.Game;

/// The site gate as the scene sees it: the root, the barrier arm's pivot, the gate's volume (from
/// where an arriving car is held to past the arm), the stop line where a held car waits (facing
/// into the gate), and the head of the guard on duty.
public sealed record SiteGateRig(SceneObject Root, SceneObject Arm, SceneObject Approach, Transform StopLine, SceneObject GuardHead);

public static partial class Prefabs
{
    /// Where the barrier arm lies along the road from the gate's own origin (cars come from −z).
    public const float GateArmDepth = -0.9f;

    /// The site gate: two solid gate posts under a sign, a guard booth with its guard, and a red-and-white
    /// barrier arm that swings up about its pivot. The road passes along the gate's z axis; cars
    /// come from −z.
    public static SiteGateRig SiteGate(SceneObject parent, Vector3 at, float yaw, float roadWidth)
    {
        float half = roadWidth / 2f;
        var gate = parent.Child("Site Gate").At(at).Turned(0, yaw, 0);
        foreach (float x in new[] { -half - 0.4f, half + 0.4f })
        {
            gate.Child("Gate Post").At(x, 1.6f, 0.6f).Sized(0.5f, 3.2f, 0.5f).Shape(Mesh.Box, Palette.MachineYellow)
                .Collides(Vector3.One);
            gate.Child("Post Cap").At(x, 3.25f, 0.6f).Sized(0.6f, 0.1f, 0.6f).Shape(Mesh.Box, Palette.ArmGrey);
        }
        gate.Child("Sign").At(0, 4.1f, 0.6f).Sized(roadWidth + 1.5f, 0.9f, 0.15f).Shape(Mesh.Box, Palette.ArmGrey);
        gate.Child("Sign Band").At(0, 4.1f, 0.52f).Sized(roadWidth + 1.2f, 0.5f, 0.02f).Shape(Mesh.Box, Palette.MachineYellow);
        foreach (float x in new[] { -half - 0.4f, half + 0.4f })
            gate.Child("Sign Post").At(x, 3.7f, 0.6f).Sized(0.2f, 0.9f, 0.2f).Shape(Mesh.Box, Palette.ArmGrey);

        // The arm lies along −x from its pivot, so turning it to −90° about z lifts it upright. Its
        // stand is beside the road, so that the raised arm leaves the whole road free.
        var pivotBase = gate.Child("Barrier Stand").At(half + 0.3f, 0, GateArmDepth + 0.3f);
        pivotBase.Child("Housing").At(0, 0.55f, 0).Sized(0.5f, 1.1f, 0.5f).Shape(Mesh.Box, Palette.OffWhite);
        pivotBase.Child("Lamp").At(0, 1.2f, 0).Sized(new Vector3(0.22f)).Shape(Mesh.Sphere, Palette.Danger).Glowing(0.8f);
        var arm = pivotBase.Child("Barrier Arm").At(0, 0.95f, -0.3f);
        int stripes = Math.Max(4, (int)(roadWidth / 0.8f));
        float armLength = roadWidth + 0.2f;
        for (int i = 0; i < stripes; i++)
        {
            float x = -(i + 0.5f) * armLength / stripes;
            arm.Child("Stripe").At(x, 0, 0).Sized(armLength / stripes, 0.14f, 0.1f).Shape(Mesh.Box, i % 2 == 0 ? Palette.Danger : Palette.OffWhite);
        }
        arm.Collides(new Vector3(armLength, 0.3f, 0.3f), new Vector3(-armLength / 2f, 0, 0));
        var servo = arm.AddComponent<AudioSource>();
        servo.Clip = SoundBank.Servo;
        servo.Volume = 0.45f;
        arm.With<MovingPartSound>(m => { m.motor = servo; m.stop = SoundBank.Thud; m.stopVolume = 0.35f; });

        var booth = gate.Child("Guard Booth").At(half + 2.9f, 0, -1.5f);
        booth.Child("Walls").At(0, 1.25f, 0).Sized(2.2f, 2.5f, 2.2f).Shape(Mesh.Box, Palette.OffWhite);
        booth.Child("Window").At(-1.11f, 1.5f, 0).Sized(0.04f, 0.9f, 1.6f).Shape(Mesh.Box, Palette.Glass);
        booth.Child("Roof").At(0, 2.6f, 0).Sized(2.6f, 0.2f, 2.6f).Shape(Mesh.Box, Palette.Danger);
        booth.Collides(new Vector3(2.2f, 2.5f, 2.2f), new Vector3(0, 1.25f, 0));

        // A car is held when its front comes near the arm anywhere across the road's mouth, out to
        // beside the posts and the booth and from well short of the arm, so that a long truck that
        // swings in off the highway a little wide or short of the opening is still drawn up at the
        // stop line rather than left against a post. The volume reaches on past the posts, so that
        // the arm knows while a car is still under it.
        const float Short = 7.5f, Past = 1.3f, Beside = 3f;
        var approach = gate.Child("Gate Approach").Volume(new Vector3(roadWidth + 2f * Beside, 2.5f, Short + Past),
            new Vector3(0, 1.25f, (Past - Short) / 2f));
        var stopLine = gate.Child("Stop Line").At(0, 0f, -1.7f);
        stopLine.Child("Paint").At(0, 0.05f, 0).Sized(roadWidth - 0.6f, 0.02f, 0.3f).Shape(Mesh.Box, Palette.MarkingWhite, castShadows: false);
        var guard = Person(gate, "Guard", new Vector3(half + 1.5f, 0, -2.7f), -90f, GuardLook);
        return new SiteGateRig(gate, arm, approach, stopLine.Transform, guard.Transform.Find("Body/Head")!.Object);
    }
}
