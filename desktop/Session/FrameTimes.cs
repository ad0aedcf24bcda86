using System.Globalization;

namespace Roadside.Desktop.Session;

/// Wall-clock frame times, summed up as percentiles for `--fps`. Every frame is kept up to
/// <see cref="Capacity"/>; after that a uniform random sample of that many stands for all of them
/// (reservoir sampling), so a run of any length takes the same memory.
public sealed class FrameTimes
{
    public const int Capacity = 1 << 16;

    readonly double[] kept = new double[Capacity];
    readonly Random chance = new(Seed: 1);
    int keptCount;

    /// Frames added so far.
    public long Count { get; private set; }

    public void Add(double ms)
    {
        Count++;
        if (keptCount < Capacity)
        {
            kept[keptCount++] = ms;
            return;
        }
        // The new frame replaces a kept one with the chance Capacity / Count, which keeps every
        // frame so far equally likely to be in the sample.
        long slot = chance.NextInt64(Count);
        if (slot < Capacity) kept[slot] = ms;
    }

    /// The nearest-rank percentile (0 to 100) in milliseconds; 0 with no frames.
    public double Percentile(double p)
    {
        if (keptCount == 0) return 0;
        var sorted = kept[..keptCount];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// "frame-ms p50=A p95=B p99=C".
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frame-ms p50={Percentile(50):0.00} p95={Percentile(95):0.00} p99={Percentile(99):0.00}");
}
