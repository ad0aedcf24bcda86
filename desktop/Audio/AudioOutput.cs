namespace Roadside.Desktop.Audio;

/// The sound card: a stream the mixer keeps filled between frames. Without an audio device the
/// game is silent and nothing else changes.
internal sealed unsafe class AudioOutput : IDisposable
{
    /// Samples per buffer: about 23 ms, of which the stream keeps two queued.
    const int BufferFrames = 1024;

    readonly AudioMixer mixer = new();
    /// Room for a tenth of a second, the longest frame the silent path keeps up with.
    readonly float[] buffer = new float[AudioMixer.DefaultSampleRate / 10];
    readonly AudioStream stream;
    readonly bool open;

    AudioOutput(bool open, AudioStream stream)
    {
        this.open = open;
        this.stream = stream;
    }

    public AudioMixer Mixer => mixer;

    public static AudioOutput Open()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No audio device: the game plays silently.");
            return new AudioOutput(false, default);
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(AudioMixer.DefaultSampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
        return new AudioOutput(true, stream);
    }

    /// Tops the stream up with what is playing now (called once a frame).
    public void Update(GameHost host)
    {
        if (!open)
        {
            // Silent, but clips still play on and end as they would with a device.
            int frames = Math.Clamp((int)(Time.UnscaledDeltaTime * AudioMixer.DefaultSampleRate), 1, buffer.Length);
            mixer.Mix(host, buffer.AsSpan(0, frames));
            return;
        }
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(host, buffer.AsSpan(0, BufferFrames));
            fixed (float* p = buffer) Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!open) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
