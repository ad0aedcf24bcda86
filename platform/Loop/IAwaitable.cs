namespace Roadside.Platform;

/// An operation a routine can wait for (a background scene load, an HTTP fetch).
public interface IAwaitable
{
    bool IsDone { get; }
}
