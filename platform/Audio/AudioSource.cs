namespace Roadside.Platform;

/// Plays a clip from its object: volume, pitch, looping. The window's audio backend mixes every
/// playing source; without an audio device the game is silent and nothing fails.
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    float volume = 1f;

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnBegin { get; set; }

    /// Keeps playing while the listener is paused (the interface's own sounds).
    public bool IgnoreListenerPause { get; set; }

    /// Whether the source is playing (a paused listener keeps it playing, silently).
    [NotCopied]
    public bool IsPlaying { get; private set; }

    /// Grows at every Play, so the backend restarts the clip from the start.
    [NotCopied]
    public int PlayCount { get; private set; }

    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop() => IsPlaying = false;

    /// The backend reports that a clip that does not loop has ended.
    internal void Ended() => IsPlaying = false;

    protected override void onBegin()
    {
        if (PlayOnBegin) Play();
    }

    protected override void onDisable() => IsPlaying = false;
}
