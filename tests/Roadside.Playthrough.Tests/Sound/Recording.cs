namespace Roadside.Playthrough.Tests.Sound;

/// Figures of a recorded mono signal: where the sound begins, the longest run of silence, and the
/// loudness (RMS) of stretches of it. Times are seconds from the first sound.
internal sealed class Recording(float[] samples, int sampleRate)
{
    /// Quieter than this is no sound at all: a stream that ran dry plays exact zeros.
    const float Silence = 1e-6f;
    /// The first sample at least this loud is where the sound begins.
    const float Audible = 1e-4f;

    public int SampleRate => sampleRate;

    /// Seconds of sound after its first sample.
    public double Seconds => (samples.Length - Start) / (double)sampleRate;

    int Start => Math.Max(0, Array.FindIndex(samples, s => MathF.Abs(s) >= Audible));

    /// Seconds from the start of the recording to the first sound.
    public double StartSeconds => Start / (double)sampleRate;

    public bool HasSound => Array.Exists(samples, s => MathF.Abs(s) >= Audible);

    /// The runs of silence from <paramref name="from"/> seconds on, as (where, samples long), longest
    /// first; the silence after the last sound (the program has ended) is none of them.
    public List<(double At, int Length)> SilentRuns(double from, int atLeast)
    {
        var runs = new List<(double, int)>();
        int first = Index(from), run = 0;
        for (int i = first; i < samples.Length; i++)
        {
            if (MathF.Abs(samples[i]) < Silence)
            {
                run++;
                continue;
            }
            if (run >= atLeast) runs.Add(((i - run - Start) / (double)sampleRate, run));
            run = 0;
        }
        return [.. runs.OrderByDescending(r => r.Item2)];
    }

    /// The loudness of the stretch from one time to another.
    public double Rms(double from, double to)
    {
        int a = Index(from), b = Math.Min(samples.Length, Index(to));
        if (b <= a) return 0;
        double sum = 0;
        for (int i = a; i < b; i++) sum += samples[i] * (double)samples[i];
        return Math.Sqrt(sum / (b - a));
    }

    /// The loudest window of the given length within a stretch, and where it starts.
    public (double At, double Rms) Loudest(double from, double to, double window)
    {
        var best = (At: from, Rms: 0.0);
        for (double t = from; t + window <= to; t += window / 2)
        {
            double rms = Rms(t, t + window);
            if (rms > best.Rms) best = (t, rms);
        }
        return best;
    }

    int Index(double seconds) => Start + (int)(seconds * sampleRate);
}
