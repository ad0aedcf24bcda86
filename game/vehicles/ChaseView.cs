namespace Roadside.Game;

/// Frames the chase camera for the level. Behind a vehicle or a walking character it follows, the
/// view's heading eases round to the mover's, a little above and behind it. When the camera follows
/// anything else (the crane's hook), it stands further back and aims a little below what it
/// follows, so that the load hanging there and the ground it goes to are in view; when the level
/// points to a goal (<see cref="ObjectivePointer"/>), the view takes in the hook and the goal
/// together, standing back as far as they lie apart. It holds still while the hook works within a
/// few metres, moving on only when the hook goes further; the view's direction is then left to
/// whoever turned it there.
public sealed class ChaseView : Component
{
    public CameraRig rig = null!;
    /// Degrees the view looks down behind a vehicle.
    public float pitch = 22f;
    /// Seconds the view takes to come round behind a turning vehicle.
    public float smoothing = 0.45f;
    /// Degrees the view comes round while the vehicle stands still, so that a machine at work shows
    /// its arm beside the cab (a walker never turns it); 0 keeps the view straight behind.
    public float standingTurn;
    /// Where set, the view comes round only while these controls show (a machine standing at its
    /// work), and stays straight behind wherever else it stops, as on its way there.
    public SceneObject? turnWhileShowing;
    /// The wider view while the camera follows something other than a vehicle.
    public float workDistance = 26f;
    public float workHeight = 2f;
    public Vector3 workOffset = new(0f, -1.5f, 0f);
    /// Metres the hook may move before the work view follows it, and how slowly it then does.
    public float workSlack = 5f;
    public float workSmoothing = 0.6f;

    const float StandingSpeed = 0.3f;
    /// Metres the work view stands further back per metre between the hook and the goal.
    const float GoalRoom = 0.6f;

    float driveDistance, driveHeight, driveSmoothing;
    Vector3 driveOffset;
    float yawVelocity;

    protected override void onBegin() => Reframe();

    /// Takes the rig's distance, height and offset as they stand now as the view behind a vehicle
    /// (a scene that hands the camera from one machine to another frames each its own way).
    public void Reframe()
    {
        driveDistance = rig.Distance;
        driveHeight = rig.Height;
        driveOffset = rig.AnchorOffset;
        driveSmoothing = rig.Smoothing;
    }

    /// Before the rig places its eye (late in the frame): the eye is the rig's child, so turning the
    /// rig after that would swing the placed eye off its place, into a wall beside it.
    protected override void onFrame()
    {
        var followed = rig.Anchor;
        if (followed == null) return;
        var mover = MoverOf(followed);
        bool driving = mover != null;
        float dt = Time.UnscaledDeltaTime;
        // The framing eases from one view to the other rather than jumping.
        var toGoal = driving ? Vector3.Zero : TowardsGoal(followed);
        rig.Distance = Ease(rig.Distance, driving ? driveDistance : workDistance + GoalRoom * toGoal.Length(), 12f * dt);
        rig.Height = Ease(rig.Height, driving ? driveHeight : workHeight, 4f * dt);
        var offset = driving ? driveOffset : workOffset + toGoal / 2f;
        rig.AnchorOffset += Vector3.Clamp(offset - rig.AnchorOffset, new Vector3(-3f * dt), new Vector3(3f * dt));
        rig.FollowSlack = driving ? 0f : workSlack;
        rig.Smoothing = driving ? driveSmoothing : workSmoothing;
        if (!driving) return;

        var view = rig.Transform;
        float current = view.EulerAngles.Y;
        float heading = mover!.EulerAngles.Y + (AtWork(mover) ? standingTurn : 0f);
        float yaw = Angles.SmoothDamp(current, current + Angles.Delta(current, heading), ref yawVelocity, smoothing, dt);
        view.EulerAngles = new Vector3(pitch, yaw, 0f);
    }

    /// From what the work view follows to the level's goal, on the ground's plane (none: zero).
    Vector3 TowardsGoal(Transform followed) =>
        GetComponent<ObjectivePointer>()?.Current is { IsDestroyed: false } goal ? (goal.Transform.Position - followed.Position) with { Y = 0f } : Vector3.Zero;

    /// What the view stays behind: a vehicle, or a character on foot, that carries the followed
    /// point (the point may be the mover itself or a part of it, such as a walker's chest).
    static Transform? MoverOf(Transform followed) =>
        ((Component?)followed.Object.GetComponentInParent<VehicleController>() ?? followed.Object.GetComponentInParent<CharacterController>())?.Transform;

    bool AtWork(Transform mover) => Standing(mover) && turnWhileShowing is not { ActiveInHierarchy: false };

    static bool Standing(Transform mover) =>
        mover.Object.GetComponent<VehicleController>() is { } vehicle && MathF.Abs(vehicle.Speed) < StandingSpeed;

    static float Ease(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
