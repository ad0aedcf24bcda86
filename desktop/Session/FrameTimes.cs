using System.Globalization;

namespace Roadside.Desktop.Session;

/// Wall-clock frame times, summed up as percentiles for `--fps`.
public sealed class FrameTimes
{
    readonly List<double> milliseconds = [];

    public int Count => milliseconds.Count;

    public void Add(double ms) => milliseconds.Add(ms);

    /// The nearest-rank percentile (0 to 100) in milliseconds; 0 with no frames.
    public double Percentile(double p)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.Order().ToArray();
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// "frame-ms p50=A p95=B p99=C".
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frame-ms p50={Percentile(50):0.00} p95={Percentile(95):0.00} p99={Percentile(99):0.00}");
}
