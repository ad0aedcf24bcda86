/*
 * Builds low-poly human figures out of primitive meshes and sets up their motion. Person assembles
 * a figure from a PersonLook and gives it arm poses; Walker starts from that same figure and adds
 * a collision capsule, leg clips and following; Operator builds a separate seated figure with no
 * legs or animation. The poses and clips find the limbs by child name, so "Body", "LeftArm",
 * "RightArm", "LeftLeg" and "RightLeg" must stay in step with the strings that refer to them.
 */
namespace Roadside.Game;

/// How a person is dressed.
public sealed record PersonLook(Color Top, Color Legs, Color Skin, Color Hair, Color Shoes, Color? Vest = null, Color? Hat = null,
    Color? Tie = null, bool Cap = false, bool Briefcase = false);

public static partial class Prefabs
{
    /// <summary>
    /// With no Hat given, this look shows its hair.
    /// </summary>
    public static readonly PersonLook BusinessManLook = new(Color.FromHex("#2F3A56"), Color.FromHex("#2A3248"), Color.FromHex("#E0B48C"),
        Color.FromHex("#4A3426"), Color.FromHex("#2B2320"), Tie: Palette.Danger, Briefcase: true);
    /// <summary>
    /// Operator wears this look too, so changing its top, vest, skin or hat colour also changes the
    /// seated machine operators.
    /// </summary>
    public static readonly PersonLook WorkerLook = new(Color.FromHex("#3E6FB0"), Color.FromHex("#34507A"), Color.FromHex("#C98F66"),
        Color.FromHex("#2E2420"), Color.FromHex("#5A4330"), Vest: Palette.SafetyOrange, Hat: Palette.MachineYellow);
    /// <summary>
    /// Cap turns the Hat colour into a peaked cap instead of a hard hat.
    /// </summary>
    public static readonly PersonLook GuardLook = new(Color.FromHex("#5C6E84"), Color.FromHex("#39465A"), Color.FromHex("#D9A57C"),
        Color.FromHex("#1F1A17"), Color.FromHex("#1F1A17"), Vest: Color.FromHex("#D7E84A"), Hat: Color.FromHex("#27313F"), Cap: true);

    /// A capsule-and-sphere person, 1.8 m tall, standing on the ground at its origin: a body pivot
    /// at the hips carrying torso, head and arms (pivoted at the shoulders), and two legs pivoted at
    /// the hips. Its animator swings the arms while "Walk" is on and raises the right hand while
    /// "HandShake" is on.
    public static SceneObject Person(SceneObject parent, string name, Vector3 at, float yaw, PersonLook look)
    {
        var person = parent.Child(name).At(at).Turned(0, yaw, 0);
        // The pivot keeps unit scale, so the sizes and offsets of the parts under it are not
        // stretched. Its height of 0.95 is repeated in Walker's "Body" curves, which set the
        // position outright; change one without the others and the torso jumps off the hips when a
        // clip plays.
        var body = person.Child("Body").At(0, 0.95f, 0);
        body.Child("Torso").At(0, 0.32f, 0).Sized(0.44f, 0.33f, 0.27f).Shape(Mesh.Capsule, look.Top);
        if (look.Vest is { } vest)
        {
            // Slightly wider and deeper than the torso (0.47 by 0.3 against 0.44 by 0.27), so it
            // shows outside it.
            body.Child("Vest").At(0, 0.34f, 0).Sized(0.47f, 0.26f, 0.3f).Shape(Mesh.Capsule, vest);
            body.Child("Stripe").At(0, 0.3f, 0.14f).Sized(0.4f, 0.05f, 0.03f).Shape(Mesh.Box, Palette.OffWhite).Glowing(0.4f);
        }
        if (look.Tie is { } tie)
        {
            body.Child("Shirt").At(0, 0.5f, 0.12f).Sized(0.16f, 0.14f, 0.04f).Shape(Mesh.Box, Palette.OffWhite);
            // The tie's front face is at 0.135 + 0.015 = 0.15, one centimetre ahead of the shirt's
            // at 0.12 + 0.02 = 0.14, which keeps it visible.
            body.Child("Tie").At(0, 0.38f, 0.135f).Sized(0.06f, 0.26f, 0.03f).Shape(Mesh.Box, tie);
        }

        var head = body.Child("Head").At(0, 0.72f, 0);
        head.Child("Neck").At(0, -0.05f, 0).Sized(0.11f, 0.1f, 0.11f).Shape(Mesh.Cylinder, look.Skin);
        head.Child("Face").At(0, 0.13f, 0).Sized(0.25f, 0.28f, 0.25f).Shape(Mesh.Sphere, look.Skin);
        head.Child("Nose").At(0, 0.12f, 0.125f).Sized(0.04f, 0.06f, 0.05f).Shape(Mesh.Box, look.Skin);
        foreach (float x in new[] { -0.055f, 0.055f })
            head.Child("Eye").At(x, 0.16f, 0.115f).Sized(0.035f, 0.035f, 0.02f).Shape(Mesh.Sphere, Palette.Card);
        // Headwear replaces the hair. Cap only picks the shape: without a Hat colour the figure
        // gets hair even if Cap is true.
        if (look.Hat is { } hat && !look.Cap)
        {
            // A hard hat: a dome with a brim.
            head.Child("Hard Hat").At(0, 0.22f, 0).Sized(0.29f, 0.2f, 0.31f).Shape(Mesh.Sphere, hat);
            head.Child("Brim").At(0, 0.2f, 0.03f).Sized(0.34f, 0.03f, 0.38f).Shape(Mesh.Cylinder, hat);
        }
        else if (look.Hat is { } cap)
        {
            head.Child("Cap").At(0, 0.24f, 0).Sized(0.27f, 0.1f, 0.27f).Shape(Mesh.Cylinder, cap);
            head.Child("Peak").At(0, 0.2f, 0.15f).Sized(0.2f, 0.025f, 0.12f).Shape(Mesh.Box, cap);
        }
        else head.Child("Hair").At(0, 0.2f, -0.02f).Sized(0.26f, 0.16f, 0.26f).Shape(Mesh.Sphere, look.Hair);

        foreach (var (side, x) in new[] { ("Left", -0.27f), ("Right", 0.27f) })
        {
            // The origin is the shoulder and the parts hang below it, so rotating this node swings
            // the whole arm.
            var arm = body.Child(side + "Arm").At(x, 0.6f, 0);
            arm.Child("Sleeve").At(0, -0.28f, 0).Sized(0.12f, 0.28f, 0.12f).Shape(Mesh.Capsule, look.Top);
            arm.Child("Hand").At(0, -0.6f, 0).Sized(0.1f, 0.11f, 0.1f).Shape(Mesh.Sphere, look.Skin);
            if (look.Briefcase && side == "Left")
            {
                // Hangs from the arm pivot, so it swings with the left arm and leaves the right
                // one free for "HandShake".
                arm.Child("Briefcase").At(0, -0.78f, 0.02f).Sized(0.09f, 0.3f, 0.42f).Shape(Mesh.Box, Color.FromHex("#5A3A22"));
                arm.Child("Handle").At(0, -0.61f, 0.02f).Sized(0.03f, 0.05f, 0.14f).Shape(Mesh.Box, Palette.Card);
            }
        }
        foreach (var (side, x) in new[] { ("Left", -0.11f), ("Right", 0.11f) })
        {
            var leg = person.Child(side + "Leg").At(x, 0.95f, 0);
            leg.Child("Trouser").At(0, -0.44f, 0).Sized(0.16f, 0.44f, 0.17f).Shape(Mesh.Capsule, look.Legs);
            // The sole rests on the ground: 0.95 - 0.9 - 0.05 = 0.
            leg.Child("Shoe").At(0, -0.9f, 0.05f).Sized(0.14f, 0.1f, 0.27f).Shape(Mesh.Box, look.Shoes);
        }

        // These poses turn only the arms, while Walker's clips drive the legs and the body's
        // position, so the two animation components don't write to the same values.
        person.With<Animator>(a => a.Poses =
        [
            new AnimatorPose("Walk")
                .Swing("Body/LeftArm", 1.7f, rotation: new Vector3(28, 0, 0))
                .Swing("Body/RightArm", 1.7f, rotation: new Vector3(28, 0, 0), phase: 0.5f),
            new AnimatorPose("HandShake")
                .Hold("Body/RightArm", rotation: new Vector3(-72, -12, 0))
                .Swing("Body/RightArm", 3f, rotation: new Vector3(9, 0, 0)),
        ]);
        return person;
    }

    /// A person who walks: a capsule that slides over the ground, the leg clips of a stride and of
    /// standing still, and arms that swing while the feet move. It walks up to its follower's
    /// target (the scene sets it) once the target comes within range.
    public static SceneObject Walker(SceneObject parent, string name, Vector3 at, float yaw, PersonLook look, int followRange)
    {
        var person = Person(parent, name, at, yaw, look);
        // Centred at half its height, so the capsule's bottom meets the figure's origin at the
        // feet.
        person.With<CharacterController>(c => { c.Radius = 0.32f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        // The legs swing in opposition, and the last keys at 0.6 s equal the first, so the loop
        // has no jump. The body rises 3.5 cm at 0.15 s and 0.45 s, midway between the leg
        // extremes, when the legs pass each other.
        var stride = new AnimationClip("Walk")
            .Curve("LeftLeg", TransformProperty.LocalRotation, (0f, new(-26, 0, 0)), (0.3f, new(26, 0, 0)), (0.6f, new(-26, 0, 0)))
            .Curve("RightLeg", TransformProperty.LocalRotation, (0f, new(26, 0, 0)), (0.3f, new(-26, 0, 0)), (0.6f, new(26, 0, 0)))
            .Curve("Body", TransformProperty.LocalPosition, (0f, new(0, 0.95f, 0)), (0.15f, new(0, 0.985f, 0)), (0.3f, new(0, 0.95f, 0)),
                (0.45f, new(0, 0.985f, 0)), (0.6f, new(0, 0.95f, 0)));
        // The single zero keys straighten the legs, which could otherwise stay at the angle where
        // the stride stopped. The body rises and sinks by 12 mm over three seconds, like
        // breathing.
        var stand = new AnimationClip("Idle")
            .Curve("LeftLeg", TransformProperty.LocalRotation, (0f, Vector3.Zero))
            .Curve("RightLeg", TransformProperty.LocalRotation, (0f, Vector3.Zero))
            .Curve("Body", TransformProperty.LocalPosition, (0f, new(0, 0.95f, 0)), (1.5f, new(0, 0.962f, 0)), (3f, new(0, 0.95f, 0)));
        // Nothing plays by itself; the follower below receives the same two clip objects that are
        // registered here.
        person.With<LegacyAnimation>(a => { a.Clip = stand; a.Clips = [stand, stride]; a.PlayAutomatically = false; });
        person.With<PlayerFollower>(f =>
        {
            f.Idle = stand;
            f.Walk = stride;
            f.followRange = followRange;
            // Ten times this is the walking pace: 1.4 metres a second.
            f.maxForwardSpeed = 0.14f;
        });
        person.With<StrideSync>();
        return person;
    }

    /// A machine's operator in the seat: body, head with a hard hat and arms forward to the
    /// controls, facing along the parent's z axis.
    public static SceneObject Operator(SceneObject parent, Vector3 seat)
    {
        // Only the top, vest, skin and hat colours are used. The fallbacks below matter only if
        // the look loses its vest or hat: the vest then takes the top's colour and the hard hat
        // turns machine yellow.
        var look = WorkerLook;
        var driver = parent.Child("Operator").At(seat);
        driver.Child("Torso").At(0, 0.35f, 0).Sized(0.42f, 0.3f, 0.27f).Shape(Mesh.Capsule, look.Top);
        driver.Child("Vest").At(0, 0.37f, 0).Sized(0.45f, 0.24f, 0.3f).Shape(Mesh.Capsule, look.Vest ?? look.Top);
        driver.Child("Face").At(0, 0.86f, 0).Sized(0.25f, 0.28f, 0.25f).Shape(Mesh.Sphere, look.Skin);
        driver.Child("Hard Hat").At(0, 0.96f, 0).Sized(0.29f, 0.2f, 0.31f).Shape(Mesh.Sphere, look.Hat ?? Palette.MachineYellow);
        driver.Child("Brim").At(0, 0.94f, 0.03f).Sized(0.34f, 0.03f, 0.38f).Shape(Mesh.Cylinder, look.Hat ?? Palette.MachineYellow);
        foreach (float x in new[] { -0.24f, 0.24f })
            driver.Child("Arm").At(x, 0.45f, 0.22f).Turned(-60, 0, 0).Sized(0.11f, 0.24f, 0.11f).Shape(Mesh.Capsule, look.Top);
        return driver;
    }
}

