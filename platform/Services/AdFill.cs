namespace Roadside.Platform;

/// How a simulated advertising network answers its load requests.
public enum AdFill
{
    /// Loads after a short delay and shows a house advertisement.
    Fill,
    /// Has nothing to show: every load fails with "No fill.".
    NoFill,
    /// Is broken: loads fail with "Internal error." and videos fail when shown.
    Fail,
}
