namespace Roadside.Game;

/// Keeps a following camera's eye out of a roof that has nothing solid for the camera to meet (the
/// finished restaurant's, whose eaves the waiter walks under, and the kitchen's awning): while the
/// walking controls show, an eye that would stand in the roof comes down under it, still looking
/// at what the rig follows. A view from higher up, over the roof (the ending's), is left as it is.
public sealed class RoofClearance : Component
{
    /// Room kept between the eye and the roof's underside, wider than the near plane reaches.
    const float Room = 0.3f;

    public CameraRig rig = null!;
    /// The walking controls: the eye is kept clear while they show.
    public SceneObject controls = null!;
    /// The roof's underside and top over a point of the ground, if one stands over it.
    public Func<Vector3, (float Under, float Top)?> roof = _ => null;

    /// Runs after the rig has placed the eye (it is made after the rig, so its late hook comes later).
    protected override void onLateFrame()
    {
        if (!controls.ActiveInHierarchy) return;
        var eye = rig.Eye;
        var at = eye.Position;
        if (roof(at) is not { } slab || at.Y <= slab.Under - Room || at.Y >= slab.Top + Room) return;
        eye.Position = at with { Y = slab.Under - Room };
        var looked = rig.Transform.Position + new Vector3(0f, rig.Height, 0f);
        eye.Rotation = Angles.LookRotation(looked - eye.Position);
    }
}
