namespace Roadside.Game;

/// The maker's promotion server, where the cross-promotion feeds and pictures come from. Its host
/// is a setting: the environment variable ROADSIDE_PROMO_HOST (host or host:port) names one;
/// otherwise the game serves its bundled house promotions itself on the loopback address, so the
/// promotions work offline.
public static class PromoServer
{
    public const string HostVariable = "ROADSIDE_PROMO_HOST";
    public const string InterstitialFeedPath = "/zenthostudioads/zs_android_interstitial.xml";
    public const string AndroidIconFeedPath = "/zenthostudioads/zs_android_icon2.xml";
    public const string IosIconFeedPath = "/zenthostudioads/zs_ios_icon2.xml";
    public const string MoreGamesPath = "/zenthostudioads/games/index.html";

    static readonly Lock Gate = new();
    static string? host;

    /// host[:port] of the server; the first use starts the bundled server unless the variable names
    /// another. Tests point it at their own server.
    public static string Host
    {
        get
        {
            lock (Gate) return host ??= HostFrom(Environment.GetEnvironmentVariable(HostVariable));
        }
        set
        {
            lock (Gate) host = value;
        }
    }

    /// The address of a path on the server.
    public static string Url(string path) => "http://" + Host + path;

    /// The host a configured value names, or the bundled server's when it names none or is not a host.
    internal static string HostFrom(string? configured)
    {
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (IsHostAndPort(configured.Trim())) return configured.Trim();
            Log.Error($"{HostVariable}='{configured}' is not host or host:port; the bundled promotions are served instead");
        }
        return BundledPromoServer.Start().Host;
    }

    /// A bare host name or address with an optional port: nothing that could change the path,
    /// the scheme or the user of the addresses built from it.
    public static bool IsHostAndPort(string value) =>
        Uri.TryCreate("http://" + value + "/", UriKind.Absolute, out var uri) &&
        uri.UserInfo.Length == 0 && uri.PathAndQuery == "/" && uri.Fragment.Length == 0 &&
        (value.Equals(uri.Authority, StringComparison.OrdinalIgnoreCase) ||
         value.Equals($"{uri.Host}:{uri.Port}", StringComparison.OrdinalIgnoreCase));
}
