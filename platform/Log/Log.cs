namespace Roadside.Platform;

/// Plain diagnostic lines: to the console, to a log file in the data folder, and to any capture a
/// test has opened. Errors are marked with "ERROR: " so they stand out in both places.
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter? file;
    static readonly List<List<LogLine>> Captures = [];

    public static void Info(string message) => Write(new LogLine(message, false));

    public static void Error(string message) => Write(new LogLine(message, true));

    /// Sends the log to "roadside.log" in the given folder from now on (appending).
    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            try
            {
                Directory.CreateDirectory(folder);
                file = new StreamWriter(new FileStream(Path.Combine(folder, "roadside.log"), FileMode.Append,
                    FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"ERROR: cannot open the log file in {folder}: {e.Message}");
            }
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

    /// Collects every line written until the returned capture is disposed.
    public static LogCapture Capture()
    {
        var lines = new List<LogLine>();
        lock (Gate) Captures.Add(lines);
        return new LogCapture(lines, () => { lock (Gate) Captures.Remove(lines); });
    }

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
            file?.WriteLine(text);
            foreach (var capture in Captures) capture.Add(line);
        }
    }
}
