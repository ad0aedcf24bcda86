namespace Roadside.Platform;

/// One diagnostic line as the game wrote it.
public readonly record struct LogLine(string Message, bool IsError)
{
    public override string ToString() => IsError ? "ERROR: " + Message : Message;
}
