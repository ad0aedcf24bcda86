using System.Diagnostics;

namespace Roadside.Desktop.Services;

/// Opens web addresses in the user's browser with xdg-open. The address is passed as a single
/// argument, never through a shell.
internal static class DesktopUrlOpener
{
    /// Whether the opener could be started (it may still find no browser to hand the page to).
    public static bool Open(Uri address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
