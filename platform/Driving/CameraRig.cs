using System.Numerics;

namespace Roadside.Platform;

/// A third-person chase camera. Its position follows the anchor plus the anchor offset; its
/// orientation is its object's own rotation (game code sets and tweens it), and the camera looks
/// along it from behind at the given distance and height, never under the ground.
///
/// The camera itself is the rig's child named "Eye" (made when the rig starts if the scene has
/// none): the rig places and turns it every frame, and the renderer draws from the camera on it.
/// A player can orbit the view by dragging across the 3D view (not on a widget); released, the
/// view eases back behind the anchor.
public sealed class CameraRig : Component
{
    public const string EyeName = "Eye";

    /// Lowest pitch the orbit reaches and the highest, degrees (the rig's own pitch included).
    const float MinPitch = -5f, MaxPitch = 80f;

    readonly CameraPlacement placement = new();
    Vector3 pivotVelocity;
    bool placed;
    bool orbiting;
    Vector2 lastPointer;
    float orbitYaw, orbitPitch;
    float yawVelocity, pitchVelocity;

    public Transform? Anchor { get; set; }

    /// World-space offset from the anchor to the point the camera follows.
    public Vector3 AnchorOffset { get; set; }

    /// How far behind the pivot the camera sits, metres.
    public float Distance { get; set; } = 10f;

    /// How far above the pivot the camera sits, metres.
    public float Height { get; set; } = 2f;

    /// Seconds to close most of the gap to a moving anchor.
    public float Smoothing { get; set; } = 0.15f;

    /// How far the anchor may move from the point followed before the view moves with it, metres:
    /// a view that holds still while the anchor works close by (a crane's hook).
    public float FollowSlack { get; set; }

    /// Nearest the camera comes to the ground below it, metres.
    public float GroundClearance { get; set; } = 0.5f;

    /// Degrees of orbit per pixel of drag.
    public float OrbitSpeed { get; set; } = 0.3f;

    /// Seconds the view takes to ease back after a drag.
    public float OrbitReturn { get; set; } = 0.8f;

    /// How strongly every rig of the run answers a drag (the player's camera sensitivity): 1 turns
    /// the view as each rig's <see cref="OrbitSpeed"/> says.
    public static float Sensitivity { get => Tuning.Sensitivity; set => Tuning.Sensitivity = Math.Clamp(value, 0.1f, 4f); }

    static OrbitTuning Tuning => GameHost.Current!.Service<OrbitTuning>();

    sealed class OrbitTuning { public float Sensitivity = 1f; }

    /// The child that carries the camera.
    public Transform Eye => FindOrMakeEye();

    protected override void onBegin() => FindOrMakeEye();

    protected override void onLateFrame()
    {
        float dt = Time.UnscaledDeltaTime;
        FollowAnchor(dt);
        Orbit(dt);
        PlaceEye(dt);
    }

    void FollowAnchor(float dt)
    {
        if (Anchor == null || Anchor.Object.IsDestroyed) return;
        var target = Anchor.Position + AnchorOffset;
        if (!placed || Smoothing <= 0f)
        {
            Transform.Position = target;
            pivotVelocity = Vector3.Zero;
            placed = true;
            return;
        }
        var gap = target - Transform.Position;
        float beyond = gap.Length() - FollowSlack;
        if (FollowSlack > 0f) target = beyond > 0f ? Transform.Position + Vector3.Normalize(gap) * beyond : Transform.Position;
        Transform.Position = Angles.SmoothDamp(Transform.Position, target, ref pivotVelocity, Smoothing, dt);
    }

    /// A drag that starts on the 3D view turns the view about the pivot; after it the view eases
    /// back to the rig's own orientation.
    void Orbit(float dt)
    {
        var host = GameHost.Current!;
        var pointer = host.Input.Pointer;
        bool wasOrbiting = orbiting;
        orbiting = pointer.Present && pointer.Pressed && !host.Events.IsPressOverWidget;
        if (orbiting && wasOrbiting)
        {
            var delta = pointer.Position - lastPointer;
            orbitYaw += delta.X * OrbitSpeed * Sensitivity;
            float basePitch = Angles.Signed(Transform.EulerAngles.X);
            orbitPitch = Math.Clamp(orbitPitch + delta.Y * OrbitSpeed * Sensitivity, MinPitch - basePitch, MaxPitch - basePitch);
            yawVelocity = pitchVelocity = 0f;
        }
        else if (!orbiting && dt > 0f)
        {
            orbitYaw = Angles.SmoothDamp(orbitYaw, 0f, ref yawVelocity, OrbitReturn * 0.5f, dt);
            orbitPitch = Angles.SmoothDamp(orbitPitch, 0f, ref pitchVelocity, OrbitReturn * 0.5f, dt);
        }
        lastPointer = pointer.Position;
    }

    void PlaceEye(float dt)
    {
        var eye = FindOrMakeEye();
        var pivot = Transform.Position;
        var view = Quaternion.CreateFromAxisAngle(Vector3.UnitY, orbitYaw * Angles.Deg2Rad) * Transform.Rotation *
                   Quaternion.CreateFromAxisAngle(Vector3.UnitX, orbitPitch * Angles.Deg2Rad);
        var wanted = pivot + Vector3.Transform(new Vector3(0, Height, -Distance), view);
        var aim = wanted + Vector3.Transform(Vector3.UnitZ, view) * Distance;
        var sightFrom = pivot + Vector3.Transform(new Vector3(0, Height, 0), view);
        var position = placement.Place(sightFrom, wanted, Anchor?.Object, GroundClearance, dt);
        eye.Position = position;
        eye.Rotation = position == wanted ? view : Angles.LookRotation(aim - position);
    }

    Transform FindOrMakeEye()
    {
        var eye = Transform.Find(EyeName);
        if (eye != null) return eye;
        return new SceneObject(EyeName, Transform).Transform;
    }
}
