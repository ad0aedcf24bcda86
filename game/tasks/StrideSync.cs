namespace Roadside.Game;

/// Keeps a walking character's arms in step with its feet: the animator's "Walk" goes on when the
/// character starts to move and off when it stops. Only the changes are written, so a scene that
/// switches "Walk" off itself (for a hand-shake) is not overruled while the character stands.
public sealed class StrideSync : Component
{
    /// Metres per second above which the character counts as walking.
    public float walkingSpeed = 0.3f;

    Animator animator = null!;
    Vector3 last;
    bool walking;

    protected override void onBegin()
    {
        animator = GetComponent<Animator>()!;
        last = Transform.Position;
    }

    protected override void onPhysicsStep()
    {
        var now = Transform.Position;
        var moved = now - last;
        moved.Y = 0f;
        last = now;
        bool moving = moved.Length() / Time.FixedDeltaTime > walkingSpeed;
        if (moving == walking) return;
        walking = moving;
        animator.SetBool("Walk", moving);
    }
}
