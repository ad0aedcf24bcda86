namespace Roadside.Game;

/// The motor of a part that a machine moves (a barrier arm, a lift deck): its whine plays while the
/// part turns or travels, and a knock sounds as it comes to rest at the end of its travel.
public sealed class MovingPartSound : Component
{
    /// How fast the whine comes in and dies away, per second.
    const float Fade = 8f;

    /// The motor's loop; its volume is the whine at full.
    public AudioSource motor = null!;
    /// Played as the part stops.
    public AudioClip? stop;
    public float stopVolume = 0.5f;

    float fullVolume;
    Quaternion lastRotation;
    Vector3 lastPosition;
    float running;
    bool moving;

    protected override void onBegin()
    {
        fullVolume = motor.Volume;
        motor.Volume = 0f;
        motor.Loop = true;
        lastRotation = Transform.LocalRotation;
        lastPosition = Transform.LocalPosition;
    }

    protected override void onFrame()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        bool movedNow = Transform.LocalRotation != lastRotation || Transform.LocalPosition != lastPosition;
        lastRotation = Transform.LocalRotation;
        lastPosition = Transform.LocalPosition;
        if (movedNow && !motor.IsPlaying) motor.Play();
        if (moving && !movedNow && stop != null) motor.PlayOneShot(stop, stopVolume);
        moving = movedNow;
        running = Math.Clamp(running + (moving ? Fade : -Fade) * dt, 0f, 1f);
        motor.Volume = fullVolume * running;
        if (running == 0f && motor.IsPlaying) motor.Stop();
    }
}
