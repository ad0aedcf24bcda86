namespace Roadside.Game;

/// The crane's motors: the whine of the slewing, trolley and hoist motors on the crane's audio
/// source, which swells and rises in pitch while a control is held (the jib slews, the trolley
/// runs or the rope moves) and dies away when the crane stands still.
public sealed class CraneHum : Component
{
    /// How fast the motors spin up and run down, per second.
    const float SpinUp = 4f, RunDown = 2.5f;

    public CranController crane = null!;

    AudioSource? motor;
    float lastRope;
    float effort;

    protected override void onBegin()
    {
        motor = GetComponent<AudioSource>();
        lastRope = crane.rope.Transform.LocalScale.Y;
    }

    protected override void onFrame()
    {
        if (motor == null) return;
        float dt = Time.DeltaTime;
        float rope = crane.rope.Transform.LocalScale.Y;
        bool working = crane.StateRotatPart != 0 || crane.StateScroll != 0 || rope != lastRope;
        lastRope = rope;
        effort = Math.Clamp(effort + (working ? SpinUp * dt : -RunDown * dt), 0f, 1f);
        motor.Volume = 0.55f * effort;
        motor.Pitch = 0.75f + 0.45f * effort;
    }
}
