namespace Roadside.Platform;

/// The host's clocks. EventTime is the moment a callback belongs to: inside a tween's completion or
/// a resumed wait it is the exact moment that ended, not the frame's time, so that chains of
/// timers and tweens do not drift by a frame per link.
internal sealed class Clock
{
    public static readonly Clock Idle = new();

    /// Times closer than this count as equal (frame times are floats summed into doubles).
    public const double Epsilon = 1e-5;

    public double GameTime;
    public double UnscaledTime;
    public double FixedTime;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public long FrameCount;
    public bool InFixedStep;
    double? eventTime;

    public double EventTime => eventTime ?? GameTime;

    public bool IsDue(double at) => GameTime + Epsilon >= at;

    /// Runs a callback as if it happened at a given moment of game time.
    public void At(double moment, Action action)
    {
        var previous = eventTime;
        eventTime = Math.Min(moment, GameTime);
        try { action(); }
        finally { eventTime = previous; }
    }
}
