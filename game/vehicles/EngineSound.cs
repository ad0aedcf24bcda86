namespace Roadside.Game;

/// A vehicle's engine as the driver hears it. The hum's pitch follows the revs (the driving
/// controller's engine pitch, which climbs through each gear) and its loudness the load: quiet at
/// idle, loud and a touch higher while the engine pulls, back to a murmur as soon as the driver
/// lets it coast or brakes.
public sealed class EngineSound : Component
{
    /// Below this speed the vehicle counts as standing, metres per second.
    const float Standing = 0.3f;
    /// How fast the load follows the throttle, up and down, per second.
    const float LoadRise = 5f, LoadFall = 2.5f;

    public VehicleController vehicle = null!;
    public AudioSource engine = null!;
    public float idleVolume = 0.18f;
    public float pullingVolume = 0.75f;

    float load;

    /// How hard the engine works, 0 (idle or coasting) to 1 (full throttle).
    public float Load => load;

    protected override void onFrame()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        float target = Pull(vehicle.Throttle, vehicle.Speed);
        load = Math.Clamp(load + Math.Clamp(target - load, -LoadFall * dt, LoadRise * dt), 0f, 1f);
        float revs = Math.Clamp(vehicle.EnginePitch - 1f, 0f, 1f);
        engine.Volume = (idleVolume + (pullingVolume - idleVolume) * load) * (0.85f + 0.15f * revs);
        engine.Pitch = vehicle.EnginePitch * (1f + 0.06f * load);
    }

    /// The share of its power the engine gives: the throttle while it drives the vehicle the way
    /// it goes (or moves it off), a little while braking against the motion, none while coasting.
    static float Pull(float throttle, float speed)
    {
        if (throttle == 0f) return 0f;
        bool againstMotion = MathF.Abs(speed) > Standing && MathF.Sign(throttle) != MathF.Sign(speed);
        return againstMotion ? 0.1f : MathF.Abs(throttle);
    }
}
