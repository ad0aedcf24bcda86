namespace Roadside.Platform;

/// How a host is set up.
public sealed record HostOptions
{
    /// Where progress and the log file live; null keeps progress in memory and logs to the console only.
    public string? DataFolder { get; init; }

    /// The log goes to the console as well as to the file and captures (off for benchmarks).
    public bool LogToConsole { get; init; } = true;

    /// The frame time used by <see cref="GameHost.Frame()"/> without an argument (headless runs).
    public float FixedFrameTime { get; init; } = 1f / 60f;

    /// At most this many physics steps run in one frame; a slower frame drops the rest.
    public int MaxStepsPerFrame { get; init; } = 5;
}
