namespace Roadside.Platform;

/// Game time as the hooks see it. Game time is scaled by the process-wide time scale; a scale of 0
/// stops timers, tweens, delayed calls and physics while frame hooks still run.
public static class Time
{
    static float timeScale = 1f;

    /// The length of a physics step: the game's per-step numbers are tuned for 50 Hz.
    public const float FixedDeltaTime = 0.02f;

    /// Process-wide; survives scene loads.
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    static Clock Clock => GameHost.Current?.Clock ?? Clock.Idle;

    /// Scaled seconds of this frame; inside a physics step, the step's length.
    public static float DeltaTime => Clock.InFixedStep ? FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// Scaled seconds since the host started.
    public static double GameTime => Clock.GameTime;

    public static double UnscaledTime => Clock.UnscaledTime;

    public static double FixedTime => Clock.FixedTime;

    public static long FrameCount => Clock.FrameCount;

    public static bool InFixedStep => Clock.InFixedStep;

    internal static void ResetForNewHost() => timeScale = 1f;
}
