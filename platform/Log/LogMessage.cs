using System.Runtime.CompilerServices;

namespace Roadside.Platform;

/// A log line written as an interpolated string, built only when something hears the log (the
/// console, a log file or a test's capture): a line a component writes every step then costs
/// nothing while nobody reads it.
[InterpolatedStringHandler]
public ref struct LogMessage
{
    DefaultInterpolatedStringHandler text;

    public LogMessage(int literalLength, int formattedCount, out bool heard)
    {
        Heard = heard = Log.IsHeard;
        text = heard ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    internal bool Heard { get; }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    internal string ToStringAndClear() => text.ToStringAndClear();
}
