namespace Roadside.Platform;

/// Mixes every playing audio source of the running host, and the interface's one-shot sounds,
/// into one mono signal for the window's audio device. Each source plays its clip from the start
/// at every Play, at its volume and pitch (a pitch of 2 plays twice as fast and an octave up),
/// looping or ending; a clip that ends stops its source. While the listener is paused, sources
/// hold their place and are silent, unless they ignore the pause.
///
/// Two threads meet here. Once a frame the game's thread calls <see cref="Update"/>, which hands
/// the sources' volumes, pitches and one-shots over and hears which clips ended; the audio
/// device's thread calls <see cref="Mix"/> whenever it wants samples, however long a frame takes.
/// The sources are known from the engine's list of audio sources, which is kept as they come and
/// go, so neither side walks the scene, and neither allocates once every source has its voice.
/// A change of volume or pitch glides over a few milliseconds, so it never clicks.
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44100;

    /// The highest pitch played; faster would only alias.
    public const float MaxPitch = 4f;

    /// One-shots that can ring at once; a further one takes the place of the oldest.
    const int OneShotVoices = 24;

    /// Seconds a change of volume takes to glide in.
    const float GlideSeconds = 0.005f;

    readonly object gate = new();
    /// The voices of the sources that sound now: the game's thread adds and drops them, the audio
    /// thread plays them.
    readonly List<Voice> playing = [];
    readonly Voice[] oneShots = new Voice[OneShotVoices];
    readonly int glideSamples;
    float master = 1f;
    long shotsStarted;

    public AudioMixer(int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        glideSamples = Math.Max(1, (int)(sampleRate * GlideSeconds));
        for (int i = 0; i < oneShots.Length; i++) oneShots[i] = new Voice(null);
    }

    public int SampleRate { get; }

    /// A clip playing: where it is and how loud, as the game's thread last set it.
    internal sealed class Voice(AudioSource? source)
    {
        public readonly AudioSource? Source = source;
        public AudioClip? Clip;
        public int PlayCount;
        public double Position;
        public bool Listed;
        public bool Ended;
        public bool Loop;
        public bool Held;
        /// The gain the voice glides to, and where the glide stands.
        public float Gain, Current;
        public float Pitch = 1f;
        public long StartedAt;

        public void Restart(AudioClip clip, int playCount)
        {
            Clip = clip;
            PlayCount = playCount;
            Position = 0;
            Ended = false;
            Current = 0f;
        }
    }

    /// Plays a clip once, from no object (the click of a button). It ignores the listener's pause
    /// and follows the effects volume.
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        lock (gate) StartShot(clip, Math.Clamp(volume, 0f, 1f) * AudioListener.EffectsVolume, held: false);
    }

    /// The game's side, once a frame: the sources' state goes to their voices, the one-shots they
    /// asked for start, and sources whose clip has ended stop.
    public void Update()
    {
        bool paused = AudioListener.Pause;
        lock (gate)
        {
            master = AudioListener.Volume;
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                var voice = playing[i];
                var source = voice.Source!;
                if (voice.Ended && voice.PlayCount == source.PlayCount) source.Ended();
                if (voice.Ended || !Sounds(source)) Unlist(i);
            }
            foreach (var source in ComponentRegistry<AudioSource>.Items)
            {
                if (!source.IsActiveAndEnabled) continue;
                float gain = source.Volume * AudioListener.ChannelGain(source.Channel);
                bool held = paused && !source.IgnoreListenerPause;
                foreach (var (clip, volume) in source.TakePendingShots()) StartShot(clip, gain * volume, held);
                if (!Sounds(source)) continue;
                var voice = source.Voice ??= new Voice(source);
                if (!voice.Listed)
                {
                    voice.Listed = true;
                    playing.Add(voice);
                    voice.Restart(source.Clip!, source.PlayCount);
                }
                else if (voice.PlayCount != source.PlayCount || voice.Clip != source.Clip) voice.Restart(source.Clip!, source.PlayCount);
                voice.Gain = gain;
                voice.Held = held;
                voice.Loop = source.Loop;
                voice.Pitch = Math.Clamp(source.Pitch, 0f, MaxPitch);
            }
            // A one-shot started while the listener was paused waits for it, as sources do.
            foreach (var shot in oneShots)
                if (shot.Clip != null && shot.Held) shot.Held = paused;
        }
    }

    static bool Sounds(AudioSource source) => source is { IsPlaying: true, IsActiveAndEnabled: true, Clip: not null };

    void Unlist(int index)
    {
        playing[index].Listed = false;
        playing[index] = playing[^1];
        playing.RemoveAt(playing.Count - 1);
    }

    void StartShot(AudioClip clip, float gain, bool held)
    {
        var free = oneShots[0];
        foreach (var shot in oneShots)
        {
            if (shot.Clip == null)
            {
                free = shot;
                break;
            }
            if (shot.StartedAt < free.StartedAt) free = shot;
        }
        free.Restart(clip, 0);
        free.Gain = free.Current = gain;
        free.Held = held;
        free.Loop = false;
        free.Pitch = 1f;
        free.StartedAt = ++shotsStarted;
    }

    /// The audio side: fills the buffer with the next samples. Safe to call from any thread.
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in playing)
                if (!voice.Ended && Add(voice, output)) voice.Ended = true;
            foreach (var shot in oneShots)
                if (shot.Clip != null && Add(shot, output)) shot.Clip = null;
            for (int i = 0; i < output.Length; i++) output[i] = MathF.Tanh(output[i] * master);
        }
    }

    /// Adds a voice's next samples; true when a clip that does not loop has reached its end. A held
    /// voice fades out where it is and then keeps its place; a clip still being made waits.
    bool Add(Voice voice, Span<float> output)
    {
        var samples = voice.Clip!.ReadySamples;
        if (samples == null) return false;
        int length = samples.Length;
        if (length == 0) return !voice.Loop;
        float target = voice.Held ? 0f : voice.Gain;
        if (voice.Held && voice.Current == 0f) return false;
        if (voice.Pitch == 0f) return false;
        double step = voice.Pitch * voice.Clip.SampleRate / SampleRate;
        double pos = voice.Position;
        float gain = voice.Current, glide = (target - gain) / glideSamples;
        for (int i = 0; i < output.Length; i++)
        {
            if (gain != target)
            {
                gain = MathF.Abs(target - gain) <= MathF.Abs(glide) ? target : gain + glide;
                if (gain == 0f && voice.Held) break;
            }
            int at = (int)pos;
            float frac = (float)(pos - at);
            int next = at + 1 < length ? at + 1 : voice.Loop ? 0 : at;
            output[i] += (samples[at] + (samples[next] - samples[at]) * frac) * gain;
            pos += step;
            if (pos >= length)
            {
                if (!voice.Loop)
                {
                    voice.Current = gain;
                    return true;
                }
                pos %= length;
            }
        }
        voice.Position = pos;
        voice.Current = gain;
        return false;
    }
}
