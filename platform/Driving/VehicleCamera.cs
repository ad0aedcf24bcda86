using System.Numerics;

namespace Roadside.Platform;

/// A camera that follows a chosen vehicle from behind, turning with it: it moves its own object
/// (which carries the camera) behind the vehicle's heading and looks at the vehicle.
public sealed class VehicleCamera : Component
{
    readonly CameraPlacement placement = new();
    Vector3 follow, velocity;
    bool placed;

    /// The vehicle followed.
    public Transform? Target { get; set; }

    /// How far behind the vehicle the camera sits, metres.
    public float Distance { get; set; } = 8f;

    /// How far above the vehicle the camera sits, metres.
    public float Height { get; set; } = 3.5f;

    /// The point looked at, this far above the vehicle's origin, metres.
    public float LookHeight { get; set; } = 1.2f;

    /// Seconds to close most of the gap as the vehicle moves and turns.
    public float Smoothing { get; set; } = 0.3f;

    /// Nearest the camera comes to the ground below it, metres.
    public float GroundClearance { get; set; } = 0.5f;

    protected override void onLateFrame()
    {
        if (Target == null || Target.Object.IsDestroyed) return;
        float dt = Time.UnscaledDeltaTime;
        var forward = Target.Forward;
        var heading = new Vector3(forward.X, 0f, forward.Z);
        heading = heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        var look = Target.Position + new Vector3(0, LookHeight, 0);
        var wanted = Target.Position - heading * Distance + new Vector3(0, Height, 0);
        if (!placed || Smoothing <= 0f)
        {
            follow = wanted;
            velocity = Vector3.Zero;
            placed = true;
        }
        else follow = Angles.SmoothDamp(follow, wanted, ref velocity, Smoothing, dt);
        var eye = placement.Place(look, follow, Target.Object, GroundClearance, dt);
        Transform.Position = eye;
        Transform.Rotation = Angles.LookRotation(look - eye);
    }
}
