namespace Roadside.Platform;

/// Operating-system services: the application's identifier and platform, quitting, keeping the
/// screen awake.
public static class App
{
    /// The running application's identifier (a reverse domain name).
    public static string Identifier { get; set; } = "com.example.app";

    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.Other;

#if DEBUG
    public static bool IsDebugBuild { get; set; } = true;
#else
    public static bool IsDebugBuild { get; set; }
#endif

    /// Set when the game asked to quit; the window closes at the end of the frame.
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// Whether the screen is kept from dimming and locking.
    public static bool KeepScreenAwake { get; set; }

    /// A new host is a new run of the game: nothing asked yet.
    internal static void ResetForNewHost() => QuitRequested = false;
}
