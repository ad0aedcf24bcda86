using System.Runtime.InteropServices;

namespace Roadside.Desktop.Window;

/// Whether the X display can be reached. A busy display server now and then resets a new
/// connection before it is set up, so a refusal is tried again after a short pause before it counts.
internal static partial class DisplayConnection
{
    const string Library = "libX11.so.6";
    static readonly TimeSpan[] Pauses = [TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(150), TimeSpan.FromMilliseconds(400)];

    [LibraryImport(Library, EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    /// The display the window goes to (DISPLAY), or null when none is named.
    public static string? Name => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name ? name : null;

    /// Whether a connection to the display opens, trying a few times; false at once when no display is named.
    public static bool Available()
    {
        if (Name == null) return false;
        for (int attempt = 0; ; attempt++)
        {
            if (Opens()) return true;
            if (attempt == Pauses.Length) return false;
            Thread.Sleep(Pauses[attempt]);
        }
    }

    static bool Opens()
    {
        try
        {
            nint display = OpenDisplay(0);
            if (display == 0) return false;
            CloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
