/*
 * Checks the log file on disk: its size bound, the one older file kept beside it, the folding of
 * repeated lines, and opening when something else occupies its path. Each test works in its own
 * temporary folder, writes through LogFile.Open and reads the result back with plain file calls.
 * The log is disposed before reading, because counts of repeats still pending are written out only
 * then.
 */
namespace Roadside.Platform.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("roadside-logfile-").FullName;

    string Current => Path.Combine(folder, LogFile.FileName);

    string Older => Current + LogFile.OlderSuffix;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheFileStartsOverAtItsBoundKeepingOneOlderFileAndEachRunStartsANewOne()
    {
        const long bound = 4096;
        // A thousand lines of about 20 bytes make nearly 20000, so the 4096 bound is reached
        // several times and all but the last two files are dropped.
        using (var run = LogFile.Open(folder, bound)!)
            for (int i = 0; i < 1000; i++) run.Write($"first run, line {i}");

        Assert.Equal([LogFile.FileName, LogFile.FileName + LogFile.OlderSuffix],
            Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order().ToArray());
        Assert.InRange(new FileInfo(Current).Length, 1, bound);
        // A file is given up only when the next line no longer fits, so it ends less than one line
        // short of the bound; 64 leaves room for that line.
        Assert.InRange(new FileInfo(Older).Length, bound - 64, bound);
        Assert.Equal("first run, line 999", File.ReadLines(Current).Last());
        // The older file ends where the current one begins.
        int firstKept = int.Parse(File.ReadLines(Current).First().Split(' ')[^1]);
        Assert.Equal($"first run, line {firstKept - 1}", File.ReadLines(Older).Last());

        using (var next = LogFile.Open(folder, bound)!) next.Write("second run");
        Assert.Equal(["second run"], File.ReadAllLines(Current));
        Assert.Equal("first run, line 999", File.ReadLines(Older).Last());
    }

    [Fact]
    public void ARepeatedLineIsWrittenOnceForEachStretchWithTheCountOfItsRepeats()
    {
        using (var log = LogFile.Open(folder)!)
            for (int i = 0; i < 2500; i++) log.Write("Distance: 5");

        var lines = File.ReadAllLines(Current);
        // Each stretch covers 1000 writes, one in full and 999 counted. The last holds the
        // remaining 500, so its count of 499 comes from closing the log.
        Assert.Equal(["Distance: 5", "(repeated 999 more times) Distance: 5",
                      "Distance: 5", "(repeated 999 more times) Distance: 5",
                      "Distance: 5", "(repeated 499 more times) Distance: 5"], lines);
    }

    [Fact]
    public void ALineThatComesOnceMoreSaysSo()
    {
        using (var log = LogFile.Open(folder)!)
        {
            log.Write("no ads available");
            log.Write("Level Complete");
            log.Write("no ads available");
        }
        // The repeat is recognised although another line came between, and its count appears at
        // the end, when the log closes.
        Assert.Equal(["no ads available", "Level Complete", "(repeated 1 more time) no ads available"], File.ReadAllLines(Current));
    }

    [Fact]
    public void AnExceptionRepeatedAmongOtherLinesIsCollapsedToo()
    {
        const string failure = "ERROR: onFrame of Thrower on 'Crane' failed: InvalidOperationException: stuck\n" +
                               "   at Thrower.onFrame() in Thrower.cs:line 12\n   at Component.Invoke(Action`1 hook, String hookName)";
        const int frames = 3000;
        using (var log = LogFile.Open(folder)!)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                log.Write(failure);
                log.Write($"Distance: {frame}");
            }
        }

        string text = File.ReadAllText(Current);
        // Splitting on the whole text, stack included, leaves one piece more than there are full
        // copies. Count lines end with the message's first line, so they are not taken for copies.
        int written = text.Split(failure).Length - 1;
        // Two lines are written per frame, so 2 * frames is the number of writes, and at most one
        // full copy is allowed per stretch, plus one.
        Assert.InRange(written, 1, 2 * frames / LogFile.RepeatStretch + 1);
        int counted = File.ReadLines(Current)
            .Where(l => l.StartsWith("(repeated ", StringComparison.Ordinal) && l.EndsWith("failed: InvalidOperationException: stuck", StringComparison.Ordinal))
            .Sum(l => int.Parse(l.Split(' ')[1]));
        Assert.Equal(frames, written + counted);
        // Every distinct line is still there.
        Assert.Equal(frames, File.ReadLines(Current).Count(l => l.StartsWith("Distance: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public async Task SomethingElseInPlaceOfTheLogIsMovedAsideAndTheRunLogsAnyway(string kind)
    {
        if (kind == "pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [Current]);
            // The pipe must exist before the log is opened. Opening a pipe for writing can block
            // until a reader comes, hence the time limit below.
            mkfifo.WaitForExit();
        }
        else Directory.CreateDirectory(Current);

        // Throws TimeoutException if opening the log hangs.
        using (var log = (await Task.Run(() => LogFile.Open(folder)).WaitAsync(TimeSpan.FromMinutes(1)))!) log.Write("started");
        Assert.Equal(["started"], File.ReadAllLines(Current));
    }
}
