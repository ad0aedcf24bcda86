namespace Roadside.Platform;

/// The app's cloud database client. Nothing on this machine talks to it; it keeps the address the
/// game gives it for the default app.
public static class CloudDatabase
{
    public static string? DefaultDatabaseUrl => Run.Url;

    public static void SetDefaultDatabaseUrl(string url) => Run.Url = url;

    static Service Run => GameHost.Current!.Service<Service>();

    sealed class Service { public string? Url; }
}
