using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Roadside.Desktop.Audio;

/// The sound card: the audio device asks the mixer for samples on its own thread whenever it needs
/// them, so the sound never drops out, however long a frame of the game takes; each frame only
/// hands the game's sources to the mixer. Without an audio device the game is silent and nothing
/// else changes.
internal sealed unsafe class AudioOutput : IDisposable
{
    /// The mixer the device's thread reads from (one window, one output).
    static AudioMixer? streaming;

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
        var stream = Raylib.LoadAudioStream(AudioMixer.DefaultSampleRate, 32, 1);
        var output = new AudioOutput(true, stream);
        streaming = output.mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return output;
    }

    /// Hands what plays now to the mixer (called once a frame, on the game's thread).
    public void Update(GameHost host)
    {
        mixer.Update();
        if (open) return;
        // Silent, but clips still play on and end as they would with a device.
        int frames = Math.Clamp((int)(Time.UnscaledDeltaTime * AudioMixer.DefaultSampleRate), 1, buffer.Length);
        mixer.Mix(buffer.AsSpan(0, frames));
    }

    /// The device's thread wants the next samples.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* samples, uint frames)
    {
        var output = new Span<float>(samples, (int)frames);
        try
        {
            if (streaming is { } mixer) mixer.Mix(output);
            else output.Clear();
        }
        catch
        {
            // Nothing may leave this thread's callback; a moment of silence is the worst case.
            output.Clear();
        }
    }

    public void Dispose()
    {
        if (!open) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        if (streaming == mixer) streaming = null;
        Raylib.CloseAudioDevice();
    }
}
