namespace Roadside.Platform;

/// A sound: mono samples at a sample rate, made by code (the game synthesises its sounds). A clip
/// can be made in the background: it is usable at once, plays silence until its samples are ready,
/// and <see cref="Samples"/> waits for them. Its making starts only when something wants to hear
/// it (<see cref="StartMaking"/>, a mixer playing it, or its samples read), so a game without a
/// sound device never spends the time.
public sealed class AudioClip
{
    readonly Func<float[]>? make;
    Task<float[]>? making;
    volatile float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate = AudioMixer.DefaultSampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    /// A clip whose samples <paramref name="make"/> computes on a worker thread once it is wanted.
    public AudioClip(string name, Func<float[]> make, int sampleRate = AudioMixer.DefaultSampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        this.make = make;
    }

    public string Name { get; }

    /// Starts making the samples on a worker thread, unless they are made or being made.
    public void StartMaking() => Making();

    /// The samples; waits while they are still being made.
    public float[] Samples => samples ??= Making()!.GetAwaiter().GetResult();

    /// The samples once they are made, else null (and their making started): what the mixer plays from.
    internal float[]? ReadySamples => samples ?? (Making() is { IsCompletedSuccessfully: true } done ? samples = done.Result : null);

    public int SampleRate { get; }

    public float Length => SampleRate > 0 ? (float)Samples.Length / SampleRate : 0f;

    /// The one task that makes the samples (null for a clip given its samples), started on first use
    /// by whichever thread wants it first.
    Task<float[]>? Making()
    {
        if (make == null || making != null) return making;
        var task = new Task<float[]>(make);
        if (Interlocked.CompareExchange(ref making, task, null) == null) task.Start();
        return making;
    }

    public override string ToString() => Name;
}
