using System.Text;

namespace Roadside.Platform;

/// The log file of one run, "roadside.log" in the data folder, kept to a bounded size:
/// - each run starts a new file; the previous run's is kept as "roadside.log.1";
/// - a file that reaches its bound becomes "roadside.log.1" the same way and a new one begins, so
///   the two never hold much more than twice the bound;
/// - within each stretch of <see cref="RepeatStretch"/> lines logged, a line (or an exception with
///   its stack) that was already written is only counted, and at the end of the stretch one line
///   says how often it came again: "(repeated 59 more times) Distance: 5". A hook that fails every
///   frame writes its stack once a stretch instead of once a frame.
/// Nothing already in the folder is opened for writing: the file is always made anew, so a pipe
/// in its place cannot hold the game up.
internal sealed class LogFile : IDisposable
{
    public const string FileName = "roadside.log";
    public const string OlderSuffix = ".1";
    public const long DefaultMaxBytes = 4 << 20;
    public const int RepeatStretch = 1000;

    /// Distinct lines remembered in a stretch; lines past these are written as they come.
    const int MaxRemembered = 256;

    readonly string path;
    readonly long maxBytes;
    readonly Dictionary<string, int> repeats = new(StringComparer.Ordinal);
    readonly List<string> remembered = [];
    StreamWriter writer;
    long bytes;
    int linesInStretch;

    LogFile(string path, long maxBytes, StreamWriter writer)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        this.writer = writer;
    }

    /// Starts the run's log in the folder; null, with the reason on the console, when it cannot.
    public static LogFile? Open(string folder, long maxBytes = DefaultMaxBytes)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new LogFile(path, maxBytes, Begin(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ERROR: cannot open the log file in {folder}: {e.Message}");
            return null;
        }
    }

    /// Keeps what is at the path as the older file and makes a new one.
    static StreamWriter Begin(string path)
    {
        string older = path + OlderSuffix;
        if (File.Exists(older)) File.Delete(older);
        if (Directory.Exists(path)) Directory.Move(path, older);
        else if (File.Exists(path)) File.Move(path, older);
        return new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(string text)
    {
        if (repeats.TryGetValue(text, out int count)) repeats[text] = count + 1;
        else
        {
            if (remembered.Count < MaxRemembered)
            {
                repeats[text] = 0;
                remembered.Add(text);
            }
            Append(text);
        }
        if (++linesInStretch >= RepeatStretch) EndStretch();
    }

    void EndStretch()
    {
        foreach (string text in remembered)
        {
            int count = repeats[text];
            if (count == 0) continue;
            int lineEnd = text.IndexOf('\n');
            Append($"(repeated {count} more {(count == 1 ? "time" : "times")}) {(lineEnd < 0 ? text : text[..lineEnd])}");
        }
        repeats.Clear();
        remembered.Clear();
        linesInStretch = 0;
    }

    void Append(string text)
    {
        long size = Encoding.UTF8.GetByteCount(text) + 1;
        if (bytes > 0 && bytes + size > maxBytes)
        {
            writer.Dispose();
            bytes = 0;
            try { writer = Begin(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The folder cannot be written any more: the run goes on logging to the console only.
                Console.Error.WriteLine($"ERROR: the log file {path} cannot start over, so it stops: {e.Message}");
                writer = StreamWriter.Null;
            }
        }
        writer.WriteLine(text);
        bytes += size;
    }

    public void Dispose()
    {
        EndStretch();
        writer.Dispose();
    }
}
