namespace Roadside.Platform;

/// A sound: mono samples at a sample rate, made by code (the game synthesises its sounds).
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public float Length => SampleRate > 0 ? (float)Samples.Length / SampleRate : 0f;

    public override string ToString() => Name;
}
