namespace Roadside.Platform;

/// Opens web addresses in the user's browser. Only http and https addresses are opened; anything
/// else is refused with a log line.
public static class UrlOpener
{
    /// What actually opens an address (the window sets the desktop's opener; tests record).
    public static Action<Uri>? Handler { get; set; }

    /// Whether the address is absolute and http or https.
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// Opens the address; returns whether it was passed on.
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Error($"refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        var uri = new Uri(url!);
        Log.Info("Opening " + uri.AbsoluteUri);
        Handler?.Invoke(uri);
        return true;
    }
}
