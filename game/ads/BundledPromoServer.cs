using System.Collections.Concurrent;
using System.Reflection;

namespace Roadside.Game;

/// Serves the game's own house promotions over loopback HTTP: the feeds and pages bundled with the
/// game, with "{{host}}" in them replaced by the server's own host, and the promotion pictures as
/// PNG files painted on first request.
public static class BundledPromoServer
{
    const string PicturePrefix = "/zenthostudioads/pictures/";
    const string IconSuffix = "_icon";
    public const int PictureSize = 512;
    public const int IconSize = 256;

    static readonly ConcurrentDictionary<string, byte[]> Pictures = new();
    static readonly Lock Gate = new();
    static LoopbackHttpServer? server;

    /// Starts the server once per process and returns it.
    public static LoopbackHttpServer Start()
    {
        lock (Gate)
        {
            if (server != null) return server;
            LoopbackHttpServer? started = null;
            // The feeds name the server's own host, known once it listens.
            started = new LoopbackHttpServer(path => started is { } s ? Answer(path, s.Host) : HttpReply.Error(503, "Service Unavailable"));
            server = started;
            Log.Info($"Promotion server on http://{server.Host}/");
            return server;
        }
    }

    /// The reply for a request path; the host is the server's own, for the addresses in the feeds.
    public static HttpReply Answer(string path, string host)
    {
        int query = path.IndexOfAny(['?', '#']);
        if (query >= 0) path = path[..query];
        if (path.StartsWith(PicturePrefix, StringComparison.Ordinal) && path.EndsWith(".png", StringComparison.Ordinal))
        {
            var png = PictureFile(path[PicturePrefix.Length..^4]);
            return png == null ? HttpReply.NotFound : HttpReply.Ok(png, "image/png");
        }
        // Resource names are looked up as they stand: a path that is not one of them is not found.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("promo" + path);
        if (stream == null) return HttpReply.NotFound;
        using var reader = new StreamReader(stream);
        string text = reader.ReadToEnd();
        if (path.EndsWith(".xml", StringComparison.Ordinal) || path.EndsWith(".html", StringComparison.Ordinal))
            text = text.Replace("{{host}}", host, StringComparison.Ordinal);
        return HttpReply.Ok(text, HttpReply.ContentTypeFor(path));
    }

    static byte[]? PictureFile(string name)
    {
        bool icon = name.EndsWith(IconSuffix, StringComparison.Ordinal);
        string game = icon ? name[..^IconSuffix.Length] : name;
        if (!PromoArt.Has(game)) return null;
        return Pictures.GetOrAdd(name, _ => PngEncoder.Encode(PromoArt.Picture(game, icon ? IconSize : PictureSize)));
    }
}
