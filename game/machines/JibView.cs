namespace Roadside.Game;

/// Keeps the operator's view of a tower crane's hook looking across the jib. A view that looks
/// along the jib has the jib between the camera and the hook, filling the screen; so the view
/// turns to the jib's side when it takes the hook, and while it follows the hook it turns as the
/// jib slews.
public sealed class JibView : Component
{
    public Transform jib = null!;
    public Transform hook = null!;

    Quaternion lastJib;
    bool following;

    /// Of the two bearings that look across the jib, the one nearer to this one, degrees.
    public float AcrossTheJib(float nearYaw)
    {
        float jibYaw = jib.EulerAngles.Y;
        return jibYaw + (Angles.Delta(jibYaw, nearYaw) >= 0f ? 90f : -90f);
    }

    /// Before the rig places its eye (late in the frame), as the rig's other framers do.
    protected override void onFrame()
    {
        var jibNow = jib.Rotation;
        var rig = Camera.Main?.Transform.Parent?.Object.GetComponent<CameraRig>();
        bool followsHook = rig != null && rig.Anchor == hook;
        if (followsHook && following)
        {
            // The jib only slews about the upright, so this turn keeps the view's pitch.
            var slewed = jibNow * Quaternion.Conjugate(lastJib);
            rig!.Transform.Rotation = Quaternion.Normalize(slewed * rig.Transform.Rotation);
        }
        following = followsHook;
        lastJib = jibNow;
    }
}
