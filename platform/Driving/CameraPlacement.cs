using System.Numerics;

namespace Roadside.Platform;

/// Where a following camera may stand: in front of anything between it and what it follows, never
/// right beside a surface, and never closer to the ground below it than the clearance. A view that
/// had to come closer goes back out gently once the way is clear again.
internal sealed class CameraPlacement
{
    /// Space kept between the camera and an obstacle in its line of sight.
    const float ObstacleMargin = 0.3f;
    /// Room kept round the eye, wider than the near plane reaches to its sides.
    const float EyeRoom = 0.2f;
    /// The flattest slant at which the margin is kept off a surface the sight line meets (beyond it,
    /// the eye would come back too far along a line that only grazes the surface).
    const float MinSlant = 0.25f;
    /// Share of the sight line regained per second once an obstacle has gone.
    const float ReturnRate = 1.5f;

    float shownShare = 1f;

    /// The eye position for a camera that wants to stand at <paramref name="wanted"/> and see
    /// <paramref name="from"/>; the followed object's own colliders never block it.
    public Vector3 Place(Vector3 from, Vector3 wanted, SceneObject? followed, float groundClearance, float dt)
    {
        var world = GameHost.Current!.Physics;
        var ignore = followed != null ? world.BodyOf(followed) : null;
        var sight = wanted - from;
        float length = sight.Length();
        float share = 1f;
        if (length > 1e-4f && world.Raycast(from, sight, length, out var blocked, ignore))
        {
            // The margin is kept off the surface, not only along the sight line: a line that meets a
            // wall at a slant comes back further, or the eye would stand close beside the wall and
            // see through it.
            float slant = MathF.Max(MathF.Abs(Vector3.Dot(sight / length, blocked.Normal)), MinSlant);
            share = blocked.Distance > 0f
                ? MathF.Max(0f, blocked.Distance - ObstacleMargin / slant) / length
                : OutsideWhatHoldsTheView(world, from, wanted, ignore);
        }
        shownShare = share < shownShare ? share : MathF.Min(share, shownShare + ReturnRate * dt);
        // Nor does it stand close beside a wall the sight line does not meet.
        var eye = world.PushOut(from + sight * shownShare, EyeRoom, 0f, 0f, ignore);
        // The ray starts a little above the eye, and no lower than what is looked at, so that ground
        // the eye has sunk into, or gone under, is still found.
        const float lookAbove = 2f;
        float top = MathF.Max(eye.Y, from.Y) + lookAbove;
        if (world.Raycast(eye with { Y = top }, -Vector3.UnitY, top - eye.Y + groundClearance, out var ground, ignore))
            eye.Y = MathF.Max(eye.Y, ground.Point.Y + groundClearance);
        return eye;
    }

    /// The point looked at lies inside a solid (a hook lowered into a truck's bed): pulling in
    /// towards it would put the eye inside too, so the eye keeps its place outside, unless that
    /// place is inside something as well.
    static float OutsideWhatHoldsTheView(PhysicsWorld world, Vector3 from, Vector3 wanted, PhysicsBody? ignore)
    {
        var back = from - wanted;
        bool eyeInside = world.Raycast(wanted, back, back.Length(), out var hit, ignore) && hit.Distance <= 0f;
        return eyeInside ? 0f : 1f;
    }
}
