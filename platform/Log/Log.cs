namespace Roadside.Platform;

/// Plain diagnostic lines: to the console, to a log file in the data folder, and to any capture a
/// test has opened. Errors are marked with "ERROR: " so they stand out in both places.
public static class Log
{
    static readonly object Gate = new();
    static LogFile? file;
    static readonly List<(List<LogLine> Lines, Func<LogLine, bool>? Keep)> Captures = [];

    public static void Info(string message) => Write(new LogLine(message, false));

    /// <see cref="Info(string)"/> for an interpolated line, formatted only when it is heard.
    public static void Info(ref LogMessage message)
    {
        if (message.Heard) Write(new LogLine(message.ToStringAndClear(), false));
    }

    public static void Error(string message) => Write(new LogLine(message, true));

    /// Sends the log to a new "roadside.log" in the given folder from now on (the previous one is
    /// kept as "roadside.log.1"; see <see cref="LogFile"/> for how the file stays bounded).
    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = LogFile.Open(folder);
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// Collects every line written (or only those <paramref name="keep"/> picks, for a long run
    /// that watches for a few) until the returned capture is disposed.
    public static LogCapture Capture(Func<LogLine, bool>? keep = null)
    {
        var lines = new List<LogLine>();
        lock (Gate) Captures.Add((lines, keep));
        return new LogCapture(lines, () => { lock (Gate) Captures.RemoveAll(c => c.Lines == lines); });
    }

    /// Whether a line written now would go anywhere: to the console, a log file or a capture.
    internal static bool IsHeard => (GameHost.Current?.Options.LogToConsole ?? true) || file != null || Captures.Count > 0;

    static void Write(LogLine line)
    {
        string text = line.ToString();
        lock (Gate)
        {
            if (GameHost.Current?.Options.LogToConsole ?? true)
            {
                if (line.IsError) Console.Error.WriteLine(text);
                else Console.WriteLine(text);
            }
            file?.Write(text);
            foreach (var (lines, keep) in Captures)
                if (keep == null || keep(line)) lines.Add(line);
        }
    }
}
