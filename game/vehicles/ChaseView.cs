namespace Roadside.Game;

/// Frames the chase camera for the level. Behind a vehicle it follows, the view's heading eases
/// round to the vehicle's, a little above and behind it. When the camera follows anything else
/// (the crane's hook), it stands further back and aims a little below what it follows, so that the
/// load hanging there and the ground it goes to are in view; the view's direction is then left to
/// whoever turned it there.
public sealed class ChaseView : Component
{
    public CameraRig rig = null!;
    /// Degrees the view looks down behind a vehicle.
    public float pitch = 22f;
    /// Degrees the view stands off the vehicle's heading (0: straight behind).
    public float headingOffset;
    /// Seconds the view takes to come round behind a turning vehicle.
    public float smoothing = 0.7f;
    /// The wider view while the camera follows something other than a vehicle.
    public float workDistance = 26f;
    public float workHeight = 2f;
    public Vector3 workOffset = new(0f, -3f, 0f);

    float driveDistance, driveHeight;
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
    }

    protected override void onLateFrame()
    {
        var followed = rig.Anchor;
        if (followed == null) return;
        bool driving = followed.Object.GetComponent<VehicleController>() != null;
        float dt = Time.UnscaledDeltaTime;
        // The framing eases from one view to the other rather than jumping.
        rig.Distance = Ease(rig.Distance, driving ? driveDistance : workDistance, 12f * dt);
        rig.Height = Ease(rig.Height, driving ? driveHeight : workHeight, 4f * dt);
        var offset = driving ? driveOffset : workOffset;
        rig.AnchorOffset += Vector3.Clamp(offset - rig.AnchorOffset, new Vector3(-3f * dt), new Vector3(3f * dt));
        if (!driving) return;

        var view = rig.Transform;
        float current = view.EulerAngles.Y;
        float heading = followed.EulerAngles.Y + headingOffset;
        float yaw = Angles.SmoothDamp(current, current + Angles.Delta(current, heading), ref yawVelocity, smoothing, dt);
        view.EulerAngles = new Vector3(pitch, yaw, 0f);
    }

    static float Ease(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
