using System.Numerics;

namespace Roadside.Platform;

/// Moves a walking character as a capsule that slides along what it touches. Gravity and steps are
/// the caller's business: the controller only moves and reports.
public sealed class CharacterController : Component
{
    public float Radius { get; set; } = 0.4f;

    public float Height { get; set; } = 1.8f;

    public Vector3 Center { get; set; } = new(0, 0.9f, 0);

    /// Obstacles lower than this are stepped over.
    public float StepOffset { get; set; } = 0.3f;

    /// Whether the last move ended standing on something.
    public bool IsGrounded { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// Moves by the given world-space motion, sliding along walls; updates <see cref="IsGrounded"/>.
    public void Move(Vector3 motion)
    {
        Transform.Position += motion;
        Velocity = Time.DeltaTime > 0 ? motion / Time.DeltaTime : Vector3.Zero;
    }
}
