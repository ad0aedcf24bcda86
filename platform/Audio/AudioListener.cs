namespace Roadside.Platform;

/// The global audio switch and the volumes: while paused no game sound plays. They hold for the
/// whole run and survive scene loads; a new host starts unpaused with every volume at full.
public static class AudioListener
{
    public static bool Pause { get => Switch.Pause; set => Switch.Pause = value; }

    /// Master volume, 0 to 1.
    public static float Volume { get => Switch.Volume; set => Switch.Volume = Math.Clamp(value, 0f, 1f); }

    /// The music's volume, 0 to 1 (the player's setting).
    public static float MusicVolume { get => Switch.Music; set => Switch.Music = Math.Clamp(value, 0f, 1f); }

    /// The effects' volume, 0 to 1 (the player's setting).
    public static float EffectsVolume { get => Switch.Effects; set => Switch.Effects = Math.Clamp(value, 0f, 1f); }

    /// How far the music is turned down for a while (under a briefing or an end panel): 1 plays it
    /// at its volume, 0 silences it.
    public static float MusicDuck { get => Switch.Duck; set => Switch.Duck = Math.Clamp(value, 0f, 1f); }

    /// What a channel's sources are multiplied by, master volume aside.
    public static float ChannelGain(AudioChannel channel) =>
        channel == AudioChannel.Music ? Switch.Music * Switch.Duck : Switch.Effects;

    static Settings Switch => GameHost.Current!.Service<Settings>();

    sealed class Settings
    {
        public bool Pause;
        public float Volume = 1f;
        public float Music = 1f;
        public float Effects = 1f;
        public float Duck = 1f;
    }
}
