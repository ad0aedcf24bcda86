namespace Roadside.Game;

public static partial class Prefabs
{
    public static readonly PersonLook WaiterLook = new(Palette.OffWhite, Color.FromHex("#24272C"), Color.FromHex("#E3B38E"),
        Color.FromHex("#3B2A20"), Color.FromHex("#1B1C1E"));
    static readonly Color Waistcoat = Color.FromHex("#2B2F3A");
    static readonly Color BowTie = Color.FromHex("#B3263A");

    /// Where the waiter holds what he carries, in his own frame: a tray high on the right hand (it
    /// shows over his shoulder from behind), or a heavy dish in both arms before his chest.
    static readonly Vector3 TrayHand = new(0.3f, 1.9f, 0.5f);
    static readonly Vector3 InArms = new(0f, 1.27f, 0.5f);
    public const string WaiterCameraTarget = "Camera Target";

    /// The waiter the player walks in the serving levels, tagged "Player": white shirt, dark
    /// waistcoat, bow tie and a long apron. The walking stick and the keys walk him while the
    /// walking controls show; his legs stride and his arms swing, and standing he breathes and
    /// looks about. What is put in his "Hands" (a child) he carries on a tray held up on his right
    /// hand, or, without a tray, in both arms.
    public static SceneObject Waiter(SceneObject parent, Vector3 at, float yaw, SceneObject controls, bool tray)
    {
        var waiter = Person(parent, "Waiter", at, yaw, WaiterLook).Tagged("Player");
        var body = waiter.Transform.Find("Body")!.Object;
        body.Child("Waistcoat").At(0f, 0.3f, 0f).Sized(0.47f, 0.27f, 0.3f).Shape(Mesh.Capsule, Waistcoat);
        foreach (float x in new[] { -0.045f, 0.045f })
            body.Child("Bow Tie").At(x, 0.55f, 0.135f).Turned(0f, 0f, 45f).Sized(0.06f, 0.06f, 0.03f).Shape(Mesh.Box, BowTie);
        body.Child("Apron").At(0f, -0.22f, 0.15f).Sized(0.4f, 0.55f, 0.03f).Shape(Mesh.Box, Palette.OffWhite);
        var hands = waiter.Child("Hands").At(tray ? TrayHand : InArms);
        // The chase camera follows this point at chest height.
        waiter.Child(WaiterCameraTarget).At(0f, 1.45f, 0f);

        waiter.With<CharacterController>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        waiter.Get<Animator>().Poses =
        [
            new AnimatorPose("Walk")
                .Swing("LeftLeg", 1.7f, rotation: new Vector3(26f, 0f, 0f), phase: 0.5f)
                .Swing("RightLeg", 1.7f, rotation: new Vector3(26f, 0f, 0f))
                .Swing("Body", 3.4f, position: new Vector3(0f, 0.02f, 0f)),
            new AnimatorPose("ArmSwing")
                .Swing("Body/LeftArm", 1.7f, rotation: new Vector3(24f, 0f, 0f))
                .Swing("Body/RightArm", 1.7f, rotation: new Vector3(24f, 0f, 0f), phase: 0.5f),
            tray
                // The free hand rests behind the back, as waiters carry a tray.
                ? new AnimatorPose("Carry")
                    .Hold("Body/RightArm", rotation: new Vector3(-122f, 0f, -4f))
                    .Hold("Body/LeftArm", rotation: new Vector3(34f, 0f, 10f))
                : new AnimatorPose("Carry")
                    .Hold("Body/LeftArm", rotation: new Vector3(-62f, 14f, 0f))
                    .Hold("Body/RightArm", rotation: new Vector3(-62f, -14f, 0f)),
            new AnimatorPose("Idle")
                .Swing("Body", 0.35f, position: new Vector3(0f, 0.008f, 0f))
                .Swing("Body/Head", 0.12f, rotation: new Vector3(0f, 14f, 0f))
                .Swing("Body/LeftArm", 0.35f, rotation: new Vector3(3f, 0f, 0f))
                .Swing("Body/RightArm", 0.35f, rotation: new Vector3(3f, 0f, 0f), phase: 0.5f),
        ];
        waiter.With<WalkingCharacter>(w => { w.controls = controls; w.hands = hands.Transform; });
        return waiter;
    }
}
