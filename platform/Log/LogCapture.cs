/*
 * Wraps the very list that Log.Write appends to, so results keep growing until Dispose unregisters
 * it from Log.
 */
namespace Roadside.Platform;

/// The lines written while a test held the capture open.
public sealed class LogCapture : IDisposable
{
    readonly List<LogLine> lines;
    readonly Action close;

    internal LogCapture(List<LogLine> lines, Action close)
    {
        this.lines = lines;
        this.close = close;
    }

    public IReadOnlyList<LogLine> Lines => lines;

    public IEnumerable<string> Messages => lines.Select(l => l.Message);

    /// <summary>
    /// Compares the whole message without the "ERROR: " mark, which only LogLine.ToString adds.
    /// </summary>
    public bool Contains(string message) => lines.Any(l => l.Message == message);

    public int Count(string message) => lines.Count(l => l.Message == message);

    public void Clear() => lines.Clear();

    /// <summary>
    /// Lines already collected stay readable afterwards.
    /// </summary>
    public void Dispose() => close();
}
