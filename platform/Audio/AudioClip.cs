namespace Roadside.Platform;

/// A sound: mono samples at a sample rate, made by code (the game synthesises its sounds). A clip
/// can be made in the background: it is usable at once, plays silence until its samples are ready,
/// and <see cref="Samples"/> waits for them.
public sealed class AudioClip
{
    readonly Task<float[]>? making;
    volatile float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate = AudioMixer.DefaultSampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    /// A clip whose samples <paramref name="make"/> computes on a worker thread, starting now.
    public AudioClip(string name, Func<float[]> make, int sampleRate = AudioMixer.DefaultSampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        making = Task.Run(make);
    }

    public string Name { get; }

    /// The samples; waits while they are still being made.
    public float[] Samples => samples ??= making!.GetAwaiter().GetResult();

    /// The samples once they are made, else null: what the mixer plays from.
    internal float[]? ReadySamples => samples ?? (making is { IsCompletedSuccessfully: true } ? samples = making.Result : null);

    public int SampleRate { get; }

    public float Length => SampleRate > 0 ? (float)Samples.Length / SampleRate : 0f;

    public override string ToString() => Name;
}
