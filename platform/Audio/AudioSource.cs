namespace Roadside.Platform;

/// Plays a clip from its object: volume, pitch, looping, and the channel whose volume it follows.
/// The window's audio backend mixes every playing source; without an audio device the game is
/// silent and nothing fails.
public sealed class AudioSource : Component, IAttachable
{
    /// One-shots asked for between two mixes; more in that time are dropped (a run without a
    /// mixer drops them all, unheard).
    const int MaxPendingShots = 4;

    readonly (AudioClip Clip, float Volume)[] pendingShots = new (AudioClip, float)[MaxPendingShots];
    int pendingCount;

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

    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// Keeps playing while the listener is paused (the interface's own sounds, the end stingers).
    public bool IgnoreListenerPause { get; set; }

    /// Whether the source is playing (a paused listener keeps it playing, silently).
    [NotCopied]
    public bool IsPlaying { get; private set; }

    /// Grows at every Play, so the backend restarts the clip from the start.
    [NotCopied]
    public int PlayCount { get; private set; }

    /// The mixer's state of this source (its place in the clip), made by the mixer.
    internal AudioMixer.Voice? Voice { get; set; }

    public void Play()
    {
        if (Clip == null) return;
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop() => IsPlaying = false;

    /// Plays a clip once over whatever the source plays (two thuds in a row both ring out), at the
    /// source's volume times the scale; without a clip, the source's own.
    public void PlayOneShot(AudioClip? clip = null, float volumeScale = 1f)
    {
        clip ??= Clip;
        if (clip == null || !IsActiveAndEnabled) return;
        if (pendingCount == MaxPendingShots)
        {
            Array.Copy(pendingShots, 1, pendingShots, 0, MaxPendingShots - 1);
            pendingCount--;
        }
        pendingShots[pendingCount++] = (clip, Math.Clamp(volumeScale, 0f, 1f));
    }

    /// The one-shots asked for since the last mix, handed to the mixer once.
    internal ReadOnlySpan<(AudioClip Clip, float Volume)> TakePendingShots()
    {
        var taken = pendingShots.AsSpan(0, pendingCount);
        pendingCount = 0;
        return taken;
    }

    /// The backend reports that a clip that does not loop has ended.
    internal void Ended() => IsPlaying = false;

    void IAttachable.Attached() => ComponentRegistry<AudioSource>.Add(this);

    protected override void onBegin()
    {
        if (PlayOnBegin) Play();
    }

    protected override void onDisable()
    {
        IsPlaying = false;
        pendingCount = 0;
    }
}
