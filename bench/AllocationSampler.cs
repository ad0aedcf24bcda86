using System.Diagnostics.Tracing;

namespace Roadside.Bench;

/// Samples what the runtime allocates (one event per about 100 KB of allocations, naming the type
/// that crossed the mark), so that the allocation benchmark can say what its bytes are made of.
internal sealed class AllocationSampler : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;

    readonly Dictionary<string, int> samples = [];
    /// Whether allocations are counted now.
    public bool Listening { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Listening || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        int at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        string type = at >= 0 ? e.Payload?[at] as string ?? "?" : "?";
        lock (samples) samples[type] = samples.GetValueOrDefault(type) + 1;
    }

    /// The most sampled types, most first, and clears the samples.
    public string Top(int count)
    {
        lock (samples)
        {
            var top = string.Join(", ", samples.OrderByDescending(p => p.Value).Take(count).Select(p => $"{p.Key} ×{p.Value}"));
            samples.Clear();
            return top;
        }
    }
}
