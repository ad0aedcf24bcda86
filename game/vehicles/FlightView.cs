namespace Roadside.Game;

/// Frames the chase camera for flight. The view comes round behind the helicopter as it turns, so
/// that forward on the stick is forward on the screen, and it looks down as steeply as it takes to
/// keep the target in the picture below the helicopter; when the target is behind, the screen
/// marker shows the way.
public sealed class FlightView : Component
{
    public CameraRig rig = null!;
    /// What the flight is for: the view tilts to keep it in sight.
    public Transform target = null!;
    public float distance = 17f;
    public float height = 3f;
    /// The view's pitch: never flatter than this, never steeper.
    public float lowestPitch = 12f;
    public float steepestPitch = 50f;
    /// Seconds the view takes to come round behind a turning helicopter.
    public float smoothing = 0.9f;
    /// Half the camera's vertical field of view less a margin: where the target may sit below
    /// the view's middle.
    public float targetBelowMiddle = 18f;

    float yawVelocity, pitchVelocity;

    protected override void onBegin()
    {
        rig.Distance = distance;
        rig.Height = height;
    }

    protected override void onLateFrame()
    {
        var followed = rig.Anchor;
        if (followed == null) return;
        float dt = Time.UnscaledDeltaTime;
        var view = rig.Transform;
        var angles = view.EulerAngles;

        float heading = followed.EulerAngles.Y;
        float yaw = Angles.SmoothDamp(angles.Y, angles.Y + Angles.Delta(angles.Y, heading), ref yawVelocity, smoothing, dt);

        // Seen from where the camera stands, how far below the horizon the target lies; the view
        // tips down far enough that it sits in the lower part of the picture.
        var eye = rig.Eye.Position;
        var toTarget = target.Position - eye;
        float across = new Vector2(toTarget.X, toTarget.Z).Length();
        float below = MathF.Atan2(-toTarget.Y, across) * Angles.Rad2Deg;
        float wanted = Math.Clamp(below - targetBelowMiddle, lowestPitch, steepestPitch);
        float pitch = Angles.SmoothDamp(Angles.Signed(angles.X), wanted, ref pitchVelocity, smoothing, dt);
        view.EulerAngles = new Vector3(pitch, yaw, 0f);
    }
}
