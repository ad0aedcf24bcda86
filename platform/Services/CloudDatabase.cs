namespace Roadside.Platform;

/// The app's cloud database client. Nothing on this machine talks to it; it keeps the address the
/// game gives it for the default app.
public static class CloudDatabase
{
    public static string? DefaultDatabaseUrl { get; private set; }

    public static void SetDefaultDatabaseUrl(string url) => DefaultDatabaseUrl = url;

    internal static void Reset() => DefaultDatabaseUrl = null;
}
