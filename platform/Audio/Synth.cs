namespace Roadside.Platform;

/// Small helpers for the synthesised sounds: tones with an envelope, noise, a one-pole filter.
internal sealed class Synth
{
    readonly Random random;

    /// A silent buffer of the given hundredths of a second.
    public Synth(int centiseconds, int seed)
    {
        Samples = new float[SoundBank.SampleRate * centiseconds / 100];
        random = new Random(seed);
    }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    public float Noise() => (float)(random.NextDouble() * 2 - 1);

    public double NextDouble() => random.NextDouble();

    /// A struck tone: a quick attack, then an exponential decay. With wrap, what rings past the
    /// end continues from the start, so that a loop joins without a seam.
    public void Strike(double start, double seconds, float frequency, float amplitude, float decay,
        Func<double, float> wave, bool wrap = true, float attack = 0.004f)
    {
        int first = (int)(start * SoundBank.SampleRate);
        int count = (int)(seconds * SoundBank.SampleRate);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SoundBank.SampleRate;
            int at = first + i;
            if (at >= Length)
            {
                if (!wrap) break;
                at %= Length;
            }
            float envelope = (float)(Math.Min(1.0, t / attack) * Math.Exp(-t / decay));
            Samples[at] += wave(frequency * t) * amplitude * envelope;
        }
    }

    /// One turn of a wave takes phase 0 to 1.
    public static float Sine(double phase) => MathF.Sin((float)(phase % 1.0 * Math.Tau));

    /// A soft bell: the fundamental with a little of the fourth harmonic, as a mallet on wood.
    public static float Mallet(double phase) => Sine(phase) + 0.18f * Sine(phase * 4) + 0.06f * Sine(phase * 9.8);

    public static float Triangle(double phase)
    {
        double p = phase % 1.0;
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// Scales the loudest sample to the given peak.
    public float[] Normalized(float peak)
    {
        float max = 0;
        foreach (var s in Samples) max = Math.Max(max, MathF.Abs(s));
        if (max > 0)
            for (int i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        return Samples;
    }

    /// Blends the last part into the first so that a loop of noise has no click where it joins.
    public static float[] JoinLoop(float[] samples, int overlap)
    {
        int length = samples.Length - overlap;
        var loop = new float[length];
        Array.Copy(samples, loop, length);
        for (int i = 0; i < overlap; i++)
        {
            float t = (float)i / overlap;
            loop[i] = loop[i] * t + samples[length + i] * (1 - t);
        }
        return loop;
    }
}
