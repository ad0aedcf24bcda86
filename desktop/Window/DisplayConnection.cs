using System.Runtime.InteropServices;

namespace Roadside.Desktop.Window;

/// A connection to the X display, made to see whether it can be reached. A busy display server
/// now and then resets a new connection before it is set up, so a refusal is tried again after a
/// short pause before it counts. An X server with no other client resets itself when its last
/// connection closes and refuses connections meanwhile, so the window keeps this one open while
/// the window library makes its own.
internal sealed partial class DisplayConnection : IDisposable
{
    const string Library = "libX11.so.6";
    static readonly TimeSpan[] Pauses = [TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(150), TimeSpan.FromMilliseconds(400)];

    [LibraryImport(Library, EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    nint display;

    DisplayConnection(nint display) => this.display = display;

    /// The display the window goes to (DISPLAY), or null when none is named.
    public static string? Name => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name ? name : null;

    /// A connection to the display, trying a few times; null when none opened or no display is named.
    public static DisplayConnection? Open()
    {
        if (Name == null) return null;
        for (int attempt = 0; ; attempt++)
        {
            nint opened = TryOpen();
            if (opened != 0) return new DisplayConnection(opened);
            if (attempt == Pauses.Length) return null;
            Thread.Sleep(Pauses[attempt]);
        }
    }

    static nint TryOpen()
    {
        try
        {
            return OpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    public void Dispose()
    {
        if (display == 0) return;
        CloseDisplay(display);
        display = 0;
    }
}
