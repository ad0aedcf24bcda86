using System.Runtime.InteropServices;

namespace Roadside.Desktop.Window;

/// Whether an X display can be reached. The window library crashes instead of failing when it
/// cannot reach one, so the window asks here first.
internal static partial class DisplayConnection
{
    const string Library = "libX11.so.6";

    [LibraryImport(Library, EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    public static bool Available()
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
