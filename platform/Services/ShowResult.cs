namespace Roadside.Platform;

/// How a video advertisement ended.
public enum ShowResult
{
    Finished,
    Skipped,
    Failed,
}
