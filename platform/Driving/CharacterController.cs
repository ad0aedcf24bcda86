using System.Numerics;

namespace Roadside.Platform;

/// Moves a walking character as an upright capsule that slides along what it touches. Gravity and
/// steps are the caller's business: the controller only moves and reports. The capsule is also a
/// solid collider of the character's object, moved like a kinematic body: trigger volumes notice
/// it, and other bodies bump into it.
public sealed class CharacterController : CapsuleCollider
{
    /// Gap kept between the capsule and what it touches, so that the next move starts free.
    const float SkinWidth = 0.02f;
    const int MaxSlides = 4;

    /// A person's size, standing on the object's origin.
    public CharacterController() => (Radius, Height, Center) = (0.4f, 1.8f, new Vector3(0f, 0.9f, 0f));

    /// Steepest ground, degrees, that counts as standing on something.
    public float SlopeLimit { get; set; } = 50f;

    /// Whether the last move ended standing on something.
    [NotCopied]
    public bool IsGrounded { get; private set; }

    /// Metres per second the last move achieved.
    [NotCopied]
    public Vector3 Velocity { get; private set; }

    internal override bool MovedByCode => true;

    /// Moves by the given world-space motion, sliding along walls; updates <see cref="IsGrounded"/>.
    public void Move(Vector3 motion)
    {
        var world = GameHost.Current!.Physics;
        var (r, length) = Proportions(Radius, Height, Transform.LossyScale);
        var start = Transform.TransformPoint(Center);
        // Whatever moved into the capsule since the last move pushes it out first.
        var position = world.PushOut(start, r, length, SkinWidth * 0.5f, Body);
        float walkable = MathF.Cos(SlopeLimit * Angles.Deg2Rad);
        bool grounded = false;
        var remaining = float.IsFinite(motion.X + motion.Y + motion.Z) ? motion : Vector3.Zero;

        for (int slide = 0; slide < MaxSlides; slide++)
        {
            float distance = remaining.Length();
            if (distance < 1e-6f) break;
            var direction = remaining / distance;
            if (!world.SweepCapsule(position, r, length, direction, distance + SkinWidth, Body, out var hit))
            {
                position += remaining;
                break;
            }
            float travel = MathF.Max(0f, hit.Distance - SkinWidth);
            position += direction * travel;
            if (hit.Normal.Y >= walkable) grounded = true;
            // What is left of the move runs along the surface that stopped it.
            remaining = direction * (distance - travel);
            float into = Vector3.Dot(remaining, hit.Normal);
            if (into < 0f) remaining -= into * hit.Normal;
            if (hit.Normal == Vector3.Zero) break;
        }

        // Standing still or walking on the ground still counts as standing on it.
        if (!grounded && motion.Y <= 0f &&
            world.SweepCapsule(position, r, length, -Vector3.UnitY, 2f * SkinWidth + 0.01f, Body, out var below))
            grounded = below.Normal.Y >= walkable;

        Transform.Position += position - start;
        IsGrounded = grounded;
        Velocity = Time.DeltaTime > 0f ? (position - start) / Time.DeltaTime : Vector3.Zero;
    }
}
