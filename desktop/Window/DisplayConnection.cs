using System.Runtime.InteropServices;

namespace Roadside.Desktop.Window;

/// A connection to the X display, made to see whether one can be reached: the window library
/// crashes instead of failing when it cannot reach one, so the window asks here first. The window
/// keeps this connection open until its own is up: a display server now and then refuses a
/// connection made right after another one of the process closed.
internal sealed partial class DisplayConnection : IDisposable
{
    const string Library = "libX11.so.6";

    [LibraryImport(Library, EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    nint display;

    DisplayConnection(nint display) => this.display = display;

    /// The connection, or null when no display can be reached.
    public static DisplayConnection? Open()
    {
        try
        {
            nint display = OpenDisplay(0);
            return display == 0 ? null : new DisplayConnection(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (display == 0) return;
        CloseDisplay(display);
        display = 0;
    }
}
