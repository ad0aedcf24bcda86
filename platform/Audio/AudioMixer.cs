namespace Roadside.Platform;

/// Mixes every playing audio source of the running host, and the interface's one-shot sounds,
/// into one mono signal for the window's audio device. Each source plays its clip from the start
/// at every Play, at its volume and pitch (a pitch of 2 plays twice as fast and an octave up),
/// looping or ending; a clip that ends stops its source. While the listener is paused, sources
/// hold their place and are silent, unless they ignore the pause.
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44100;

    /// The highest pitch played; faster would only alias.
    public const float MaxPitch = 4f;

    readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    readonly List<Voice> oneShots = [];
    readonly List<AudioSource> finished = [];
    long pass;

    public AudioMixer(int sampleRate = DefaultSampleRate) => SampleRate = sampleRate;

    public int SampleRate { get; }

    sealed class Voice(AudioClip clip, int playCount)
    {
        public AudioClip Clip = clip;
        public int PlayCount = playCount;
        public double Position;
        public long SeenInPass;
        public float Volume = 1f;
    }

    /// Plays a clip once, from no object (the click of a button). It ignores the listener's pause.
    public void PlayOneShot(AudioClip clip, float volume = 1f) =>
        oneShots.Add(new Voice(clip, 0) { Volume = Math.Clamp(volume, 0f, 1f) });

    /// Fills the buffer with the next samples.
    public void Mix(GameHost host, Span<float> output)
    {
        output.Clear();
        pass++;
        finished.Clear();
        foreach (var obj in host.Scenes.LiveObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var component in obj.Components)
                if (component is AudioSource { IsPlaying: true, Enabled: true, Clip: { } clip } source)
                    MixSource(source, clip, output);
        }
        foreach (var source in finished) source.Ended();

        // Sources no longer playing let go of their voices.
        foreach (var (source, voice) in voices.ToArray())
            if (voice.SeenInPass != pass) voices.Remove(source);

        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (Add(shot, shot.Volume, 1f, loop: false, output)) oneShots.RemoveAt(i);
        }

        float master = Math.Clamp(AudioListener.Volume, 0f, 1f);
        for (int i = 0; i < output.Length; i++) output[i] = MathF.Tanh(output[i] * master);
    }

    void MixSource(AudioSource source, AudioClip clip, Span<float> output)
    {
        if (!voices.TryGetValue(source, out var voice) || voice.PlayCount != source.PlayCount || voice.Clip != clip)
        {
            voice = new Voice(clip, source.PlayCount);
            voices[source] = voice;
        }
        voice.SeenInPass = pass;
        if (AudioListener.Pause && !source.IgnoreListenerPause) return;
        if (Add(voice, source.Volume, source.Pitch, source.Loop, output))
        {
            finished.Add(source);
            voices.Remove(source);
        }
    }

    /// Adds a voice's next samples; true when a clip that does not loop has reached its end.
    bool Add(Voice voice, float volume, float pitch, bool loop, Span<float> output)
    {
        var samples = voice.Clip.Samples;
        int length = samples.Length;
        if (length == 0) return !loop;
        pitch = Math.Clamp(pitch, 0f, MaxPitch);
        if (pitch == 0f) return false;
        double step = pitch * voice.Clip.SampleRate / SampleRate;
        double pos = voice.Position;
        for (int i = 0; i < output.Length; i++)
        {
            int at = (int)pos;
            float frac = (float)(pos - at);
            int next = at + 1 < length ? at + 1 : loop ? 0 : at;
            output[i] += (samples[at] + (samples[next] - samples[at]) * frac) * volume;
            pos += step;
            if (pos >= length)
            {
                if (!loop) return true;
                pos %= length;
            }
        }
        voice.Position = pos;
        return false;
    }
}
