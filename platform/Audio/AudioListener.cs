namespace Roadside.Platform;

/// The global audio switch: while paused no game sound plays. Process-wide; survives scene loads.
public static class AudioListener
{
    public static bool Pause { get; set; }

    /// Master volume, 0 to 1.
    public static float Volume { get; set; } = 1f;
}
