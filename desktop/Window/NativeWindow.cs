namespace Roadside.Desktop.Window;

/// Opens the drawing library's window so that a display that refuses it never crashes the game:
/// the display is checked before each try (that connection held until the try is over) and the
/// window after it, and a refusal is tried again a few times, after a growing pause, before it counts.
internal static unsafe class NativeWindow
{
    static readonly TimeSpan[] Pauses = [TimeSpan.FromMilliseconds(250), TimeSpan.FromMilliseconds(500), TimeSpan.FromSeconds(1)];

    /// How many times a window is asked for before the display counts as refusing it.
    public static int Tries => Pauses.Length + 1;

    /// Opens the window; false when every try was refused (nothing is left open then).
    public static bool Open(int width, int height, ConfigFlags flags)
    {
        // A refused try makes the library print lines of its own; the caller says it once instead.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            GlPlaceholders.Load();
            for (int attempt = 0; ; attempt++)
            {
                // The look at the display stays open while the library connects (see DisplayConnection).
                using (var display = DisplayConnection.Open())
                {
                    if (display != null)
                    {
                        Raylib.SetConfigFlags(flags);
                        Raylib.InitWindow(width, height, GameWindow.Title);
                        if (Raylib.IsWindowReady() && Raylib.GetWindowHandle() != null) return true;
                    }
                }
                if (attempt == Pauses.Length) return false;
                Thread.Sleep(Pauses[attempt]);
            }
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }
}
