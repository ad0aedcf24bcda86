namespace Roadside.Game;

/// The player's character on foot. The walking stick or the keys walk it forward and back
/// ("Vertical") and turn it ("Horizontal"); its character controller slides it along walls and
/// furniture and keeps it on the ground. It listens only while its walking controls are shown, so
/// a story scene that takes the controls away stops the keys too.
///
/// Its limbs follow what it does: "Walk" swings the legs while it walks or turns on the spot,
/// "ArmSwing" swings the arms while its hands are empty, "Carry" holds them forward while
/// something is in its hands, and "Idle" lets it breathe and look about while it stands.
public sealed class WalkingCharacter : Component
{
    public const string ForwardAxis = "Vertical";
    public const string TurnAxis = "Horizontal";

    /// The on-screen walking controls; the character walks only while they show.
    public SceneObject controls = null!;
    /// Where carried things sit; anything under it counts as carried.
    public Transform hands = null!;
    /// Metres a second at full stick, forward and back.
    public float walkSpeed = 2.6f;
    public float backSpeed = 1.2f;
    /// Degrees a second at full stick.
    public float turnSpeed = 115f;
    /// How quickly the pace follows the stick, metres a second per second.
    public float acceleration = 9f;
    public float gravity = 20f;

    CharacterController controller = null!;
    Animator animator = null!;
    float speed;
    float fall;

    /// Metres a second along its heading now (negative while backing up).
    public float Speed => speed;

    protected override void onBegin()
    {
        controller = GetComponent<CharacterController>()!;
        animator = GetComponent<Animator>()!;
    }

    protected override void onFrame()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        bool listening = controls.ActiveInHierarchy;
        float forward = listening ? Math.Clamp(Input.GetAxis(ForwardAxis), -1f, 1f) : 0f;
        float turn = listening ? Math.Clamp(Input.GetAxis(TurnAxis), -1f, 1f) : 0f;

        float wanted = forward * (forward >= 0f ? walkSpeed : backSpeed);
        float step = acceleration * dt;
        speed = MathF.Abs(wanted - speed) <= step ? wanted : speed + MathF.Sign(wanted - speed) * step;
        if (turn != 0f) Transform.Rotate(new Vector3(0f, turn * turnSpeed * dt, 0f), worldSpace: true);

        fall = controller.IsGrounded ? 0f : fall + gravity * dt;
        var heading = Transform.Forward with { Y = 0f };
        if (heading.LengthSquared() > 1e-6f) heading = Vector3.Normalize(heading);
        controller.Move(heading * (speed * dt) - new Vector3(0f, fall * dt, 0f));

        Pose(MathF.Abs(speed) > 0.15f || MathF.Abs(turn) > 0.2f);
    }

    void Pose(bool walking)
    {
        bool carrying = hands.ChildCount > 0;
        animator.SetBool("Walk", walking);
        animator.SetBool("ArmSwing", walking && !carrying);
        animator.SetBool("Carry", carrying);
        animator.SetBool("Idle", !walking);
        // Longer, quicker strides as the pace rises; turning on the spot steps slowly.
        animator.Speed = MathF.Max(0.6f, MathF.Abs(speed) / walkSpeed * 1.15f);
    }
}
