namespace Roadside.Game;

/// Keeps the chase camera a little above and behind the vehicle it follows: the view's heading
/// eases round to the vehicle's. While the camera follows anything else (the crane's hook, a
/// character), the view is left to whoever turned it there.
public sealed class ChaseHeading : Component
{
    public CameraRig rig = null!;
    /// Degrees the view looks down.
    public float pitch = 22f;
    /// Seconds the view takes to come round behind a turning vehicle.
    public float smoothing = 0.7f;

    float yawVelocity;

    protected override void onLateFrame()
    {
        var followed = rig.Anchor;
        if (followed == null || followed.Object.GetComponent<VehicleController>() == null) return;
        var view = rig.Transform;
        float current = view.EulerAngles.Y;
        float wanted = current + Angles.Delta(current, followed.EulerAngles.Y);
        float yaw = Angles.SmoothDamp(current, wanted, ref yawVelocity, smoothing, Time.UnscaledDeltaTime);
        view.EulerAngles = new Vector3(pitch, yaw, 0f);
    }
}
