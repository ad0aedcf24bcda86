namespace Roadside.Platform;

/// The global audio switch: while paused no game sound plays. It holds for the whole run and
/// survives scene loads; a new host starts unpaused at full volume.
public static class AudioListener
{
    public static bool Pause { get => Switch.Pause; set => Switch.Pause = value; }

    /// Master volume, 0 to 1.
    public static float Volume { get => Switch.Volume; set => Switch.Volume = value; }

    static Settings Switch => GameHost.Current!.Service<Settings>();

    sealed class Settings
    {
        public bool Pause;
        public float Volume = 1f;
    }
}
