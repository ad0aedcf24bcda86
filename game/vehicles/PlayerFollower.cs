/*
 * Picks walking or standing on each physics step from the straight-line distance to the target.
 * Walking turns the character, moves its controller and sets the walk clip. Arrival sets a flag
 * that nothing here clears, which closes the walking branch for good.
 */
namespace Roadside.Game;

/// A walking character that follows its target once the target comes within range, until it has
/// come close; then it stands idle for good.
public sealed class PlayerFollower : Component
{
    CharacterController controller = null!;
    /// <summary>
    /// Velocity in units per second, kept between steps so that a fall gathers speed.
    /// </summary>
    Vector3 moveDirection;

    public float maxForwardSpeed = 6f;
    public float gravity = 20f;
    public AnimationClip Idle = null!;
    public AnimationClip Walk = null!;
    public Transform targetPlayer = null!;
    public int followRange = 20;

    bool isNear;
    LegacyAnimation clips = null!;

    protected override void onBegin()
    {
        controller = GetComponent<CharacterController>()!;
        clips = GetComponent<LegacyAnimation>()!;
        clips.Clip = Idle;
        clips.WrapMode = AnimationWrapMode.Loop;
        clips.Play();
    }

    protected override void onPhysicsStep()
    {
        float dt = Time.FixedDeltaTime;
        float d = Vector3.Distance(Transform.Position, targetPlayer.Position);
        Log.Info($"Distance: {d}");
        if (d <= followRange && d > 3f && !isNear)
        {
            var flat = targetPlayer.Position - Transform.Position;
            flat.Y = 0f;
            // With a 0.02-second step this covers a fifth of the remaining turn, so turning eases
            // off.
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Angles.LookRotation(flat), dt * 10f);
            Log.Info("InSide Outer IF");
            if (controller.IsGrounded)
            {
                Log.Info("Inside Inner IF");
                // Renewed only on the ground, replacing built-up fall speed; the defaults give 10
                // * 6 = 60 units per second.
                moveDirection = Transform.Forward * 10f * maxForwardSpeed;
            }
            moveDirection.Y -= gravity * dt;
            controller.Move(moveDirection * dt);
            SetClip(Walk);
        }
        else
        {
            // Beyond reach and not yet arrived: carry on as before.
            if (d > 5f) return;
            // With the default range, a target 4 units away is still walked to; arrival comes at
            // 3.
            isNear = true;
            SetClip(Idle);
        }
        clips.Play();
    }

    void SetClip(AnimationClip clip)
    {
        clips.Clip = clip;
        clips.WrapMode = AnimationWrapMode.Once;
    }
}
