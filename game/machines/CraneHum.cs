namespace Roadside.Game;

/// The crane's motors: a hum on the crane's audio source that swells and rises in pitch while the
/// jib slews, the trolley runs or the rope moves, and settles when the crane stands.
public sealed class CraneHum : Component
{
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
        float rope = crane.rope.Transform.LocalScale.Y;
        bool working = crane.StateRotatPart != 0 || crane.StateScroll != 0 || rope != lastRope;
        lastRope = rope;
        float step = 3f * Time.DeltaTime;
        effort = Math.Clamp(effort + (working ? step : -step), 0f, 1f);
        motor.Volume = 0.08f + 0.42f * effort;
        motor.Pitch = 0.7f + 0.6f * effort;
    }
}
