namespace Roadside.Game;

/// The game's view taken from a fixed point of the scene (a drag level looks at its work from
/// one steady place, and may fly the mount round at the end). While the mount is active the chase
/// camera's rig stands aside and its eye takes the mount's pose every frame, with the mount's
/// field of view; when the mount goes, the rig has the view back.
public sealed class CameraMount : Component
{
    public CameraRig rig = null!;
    /// Vertical field of view while the mount has the view, degrees.
    public float fieldOfView = 55f;

    float rigFieldOfView;

    Camera Eye => rig.Eye.Object.Get<Camera>();

    protected override void onEnable()
    {
        rig.Enabled = false;
        rigFieldOfView = Eye.FieldOfView;
        Eye.FieldOfView = fieldOfView;
        Follow();
    }

    protected override void onDisable()
    {
        if (rig.IsDestroyed) return;
        Eye.FieldOfView = rigFieldOfView;
        rig.Enabled = true;
    }

    protected override void onLateFrame() => Follow();

    void Follow()
    {
        var eye = rig.Eye;
        eye.Position = Transform.Position;
        eye.Rotation = Transform.Rotation;
    }
}
