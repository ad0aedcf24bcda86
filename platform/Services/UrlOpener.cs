namespace Roadside.Platform;

/// Opens web addresses in the user's browser. Only http and https addresses are opened; anything
/// else is refused with a log line. Whether a page opened is told to the caller, so that a game can
/// say so when no browser could be started.
public static class UrlOpener
{
    /// What actually opens an address, and says whether it could (the window sets the desktop's
    /// opener; tests record). Without one, nothing opens.
    public static Func<Uri, bool>? Handler { get; set; }

    /// Whether the address is absolute and http or https.
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// Opens the address; returns whether a browser took it.
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Error($"refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        var uri = new Uri(url!);
        Log.Info("Opening " + uri.AbsoluteUri);
        if (Handler?.Invoke(uri) == true) return true;
        Log.Error("no web browser could open " + uri.AbsoluteUri);
        return false;
    }
}
