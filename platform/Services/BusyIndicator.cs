namespace Roadside.Platform;

/// The operating system's busy spinner, drawn over everything by the window.
public static class BusyIndicator
{
    public static bool Large { get; set; }

    public static bool Running { get; private set; }

    public static void Start() => Running = true;

    public static void Stop() => Running = false;
}
