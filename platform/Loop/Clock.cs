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
    double eventTime = double.NaN;

    public double EventTime => double.IsNaN(eventTime) ? GameTime : eventTime;

    public bool IsDue(double at) => GameTime + Epsilon >= at;

    /// Until the returned scope is disposed, callbacks run as if at the given moment of game time
    /// (never later than now). A struct, so that timers firing every frame allocate nothing.
    public EventScope At(double moment)
    {
        var scope = new EventScope(this, eventTime);
        eventTime = Math.Min(moment, GameTime);
        return scope;
    }

    public readonly struct EventScope(Clock clock, double previous) : IDisposable
    {
        public void Dispose() => clock.eventTime = previous;
    }
}
