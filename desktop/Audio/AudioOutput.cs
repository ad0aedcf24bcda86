namespace Roadside.Desktop.Audio;

/// The sound card. A thread of its own keeps the audio stream fed from the mixer, with a tenth of a
/// second or more queued, so the sound never drops out however long a frame of the game takes
/// (or whatever else the machine is busy with): each frame only hands the game's sources to the
/// mixer. Without an audio device the game is silent and nothing else changes.
internal sealed unsafe class AudioOutput : IDisposable
{
    /// Samples per half of the stream's buffer: 70 ms. The device plays one half while the other
    /// is refilled, so up to 140 ms are queued; a click is heard within that. Halves of 35 ms ran
    /// dry on a busy machine, though it ran other threads of the feeder's priority on time: within
    /// the game the feeder is now and then held up longer than that.
    const int HalfBufferFrames = 3072;

    /// How often the feeding thread looks whether a half has been played.
    const int PollMilliseconds = 3;

    readonly AudioMixer mixer = new();
    /// Room for a tenth of a second, the longest frame the silent path keeps up with.
    readonly float[] silentBuffer = new float[AudioMixer.DefaultSampleRate / 10];
    readonly AudioStream stream;
    readonly Thread? feeder;
    readonly ManualResetEventSlim stopping = new();

    AudioOutput(AudioStream stream, bool open)
    {
        this.stream = stream;
        if (!open) return;
        feeder = new Thread(Feed) { Name = "Audio feed", IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
    }

    public AudioMixer Mixer => mixer;

    /// Starts opening the sound card on a worker thread (it goes on while the window opens).
    public static Task<AudioOutput> StartOpening() => Task.Run(() => AudioThreadPriority.StartRaised(OpenDevice));

    /// The output once opened; said in the log, on the calling thread, when there is no sound card.
    public static AudioOutput Opened(Task<AudioOutput> opening)
    {
        var output = opening.GetAwaiter().GetResult();
        if (output.feeder == null) Log.Info("No audio device: the game plays silently.");
        return output;
    }

    static AudioOutput OpenDevice()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return new AudioOutput(default, open: false);
        Raylib.SetAudioStreamBufferSizeDefault(HalfBufferFrames);
        var stream = Raylib.LoadAudioStream(AudioMixer.DefaultSampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
        return new AudioOutput(stream, open: true);
    }

    /// Hands what plays now to the mixer (called once a frame, on the game's thread).
    public void Update(GameHost host)
    {
        mixer.Update();
        if (feeder != null) return;
        // Silent, but clips still play on and end as they would with a device.
        int frames = Math.Clamp((int)(Time.UnscaledDeltaTime * AudioMixer.DefaultSampleRate), 1, silentBuffer.Length);
        mixer.Mix(silentBuffer.AsSpan(0, frames));
    }

    /// The feeding thread: refills each half of the stream as soon as the device has played it.
    void Feed()
    {
        var half = new float[HalfBufferFrames];
        while (!stopping.IsSet)
        {
            while (Raylib.IsAudioStreamProcessed(stream))
            {
                mixer.Mix(half);
                fixed (float* p = half) Raylib.UpdateAudioStream(stream, p, HalfBufferFrames);
            }
            stopping.Wait(PollMilliseconds);
        }
    }

    public void Dispose()
    {
        if (feeder == null) return;
        stopping.Set();
        feeder.Join();
        stopping.Dispose();
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
