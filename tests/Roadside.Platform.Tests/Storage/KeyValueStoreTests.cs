using System.Diagnostics;
using System.Text;

namespace Roadside.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("roadside-store-").FullName;
    readonly LogCapture log = Log.Capture();

    string StoreFile => Path.Combine(folder, "progress.dat");

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// Runs the store writer tool (built beside the tests) as a separate process.
    Process StartWriter(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreWriter.dll"));
        start.ArgumentList.Add(folder);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    [Fact]
    public void ValuesWrittenByOneProcessAreReadByTheNext()
    {
        using (var writer = StartWriter("set", "level=3", "levelUnlock=4", "score=-2147483648", "odd key=7"))
        {
            Assert.True(writer.WaitForExit(60_000));
            Assert.Equal(0, writer.ExitCode);
        }
        var store = KeyValueStore.Open(folder);
        Assert.Equal((3, 4, int.MinValue, 7), (store.GetInt("level", 1), store.GetInt("levelUnlock", 1), store.GetInt("score"), store.GetInt("odd key")));
        Assert.Equal(1, store.GetInt("rateUs", 1));
        Assert.Equal(0, store.GetInt("Level"));
        Assert.DoesNotContain(log.Lines, l => l.IsError);
    }

    [Fact]
    public void DeleteAllLeavesNoKeysOnceFlushed()
    {
        var store = KeyValueStore.Open(folder);
        store.SetInt("level", 5);
        store.SetInt("control", 2);
        store.Flush();
        store.DeleteAll();
        Assert.Equal(1, store.GetInt("level", 1));
        store.Flush();

        var reopened = KeyValueStore.Open(folder);
        Assert.Equal(0, reopened.Count);
        Assert.False(reopened.HasKey("level"));
    }

    /// The store's second copy of the latest values.
    string CopyFile => StoreFile + ".copy";

    /// A store in the folder with level 7 and unlocked level 8, flushed: both copies hold them.
    KeyValueStore StoreWithProgress()
    {
        var store = KeyValueStore.Open(folder);
        store.SetInt("level", 7);
        store.SetInt("levelUnlock", 8);
        Assert.True(store.Flush());
        log.Clear();
        return store;
    }

    static byte[] Damaged(string kind, byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        return kind switch
        {
            "empty" => [],
            "garbage" => [0xff, 0xfe, 0x00, 0x13, 0x80, 0x81],
            "truncated" => bytes[..(bytes.Length / 2)],
            // Still whole lines, only the closing line is gone.
            "truncated at a line" => Encoding.UTF8.GetBytes(text[..(text.LastIndexOf("end ", StringComparison.Ordinal))]),
            "foreign" => Encoding.UTF8.GetBytes("level=7\nlevelUnlock=8\n"),
            "edited" => Encoding.UTF8.GetBytes(text.Replace("level=7", "level=9")),
            "one checksum digit" => Encoding.UTF8.GetBytes(text[..^2] + (text[^2] == '0' ? '1' : '0') + "\n"),
            _ => new byte[3 << 20],
        };
    }

    public static TheoryData<string, bool> DamagedCopies()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in new[] { "empty", "garbage", "truncated", "truncated at a line", "foreign", "edited", "one checksum digit", "huge" })
        foreach (bool first in new[] { true, false })
            data.Add(kind, first);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void ADamagedCopyIsSetAsideAndTheOtherIsRead(string kind, bool firstCopy)
    {
        StoreWithProgress();
        string damagedFile = firstCopy ? StoreFile : CopyFile;
        byte[] bad = Damaged(kind, File.ReadAllBytes(damagedFile));
        File.WriteAllBytes(damagedFile, bad);

        var store = KeyValueStore.Open(folder);
        Assert.Equal((7, 8), (store.GetInt("level", 1), store.GetInt("levelUnlock", 1)));
        // Said once, and the damaged file is kept as it was, beside the store.
        var line = Assert.Single(log.Lines);
        Assert.Contains(Path.GetFileName(damagedFile) + ".damaged", line.Message);
        Assert.Equal(bad, File.ReadAllBytes(damagedFile + ".damaged"));

        store.SetInt("level", 2);
        Assert.True(store.Flush());
        log.Clear();
        Assert.Equal((2, 8), (KeyValueStore.Open(folder).GetInt("level"), KeyValueStore.Open(folder).GetInt("levelUnlock")));
        Assert.Empty(log.Lines);
        Assert.Equal(bad, File.ReadAllBytes(damagedFile + ".damaged"));
    }

    [Fact]
    public void WithNoGoodCopyTheStoreStartsFromTheDefaultsAndNeverOverwritesWhatItSetAside()
    {
        StoreWithProgress();
        File.WriteAllText(StoreFile + ".damaged", "set aside by an earlier run");
        File.WriteAllBytes(StoreFile, Damaged("one checksum digit", File.ReadAllBytes(StoreFile)));
        File.WriteAllBytes(CopyFile, Damaged("truncated", File.ReadAllBytes(CopyFile)));
        var damaged = (File.ReadAllBytes(StoreFile), File.ReadAllBytes(CopyFile));

        var store = KeyValueStore.Open(folder);
        Assert.Equal(0, store.Count);
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.True(l.IsError));
        store.SetInt("level", 3);
        Assert.True(store.Flush());

        Assert.Equal("set aside by an earlier run", File.ReadAllText(StoreFile + ".damaged"));
        Assert.Equal(damaged.Item1, File.ReadAllBytes(StoreFile + ".damaged.2"));
        Assert.Equal(damaged.Item2, File.ReadAllBytes(CopyFile + ".damaged"));
        Assert.Equal(3, KeyValueStore.Open(folder).GetInt("level"));
    }

    /// Runs the work on the thread pool and fails instead of hanging when it does not end.
    static T WithinAMinute<T>(Func<T> work)
    {
        var task = Task.Run(work);
        Assert.True(task.Wait(TimeSpan.FromMinutes(1)), "it hung");
        return task.Result;
    }

    static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void SomethingThatIsNotAFileInPlaceOfTheStoreIsSetAsideAndSavesWork(string kind)
    {
        StoreWithProgress();
        File.Delete(StoreFile);
        if (kind == "pipe") MakeFifo(StoreFile);
        else Directory.CreateDirectory(Path.Combine(StoreFile, "something inside"));

        // A look from outside reads the copy and leaves everything where it is.
        var look = WithinAMinute(() => KeyValueStore.OpenReadOnly(folder));
        Assert.Equal(7, look.GetInt("level"));
        Assert.False(File.Exists(StoreFile + ".damaged") || Directory.Exists(StoreFile + ".damaged"));

        var store = WithinAMinute(() => KeyValueStore.Open(folder));
        Assert.Equal(7, store.GetInt("level"));
        Assert.Contains(log.Lines, l => l.IsError && l.Message.Contains("is not a regular file", StringComparison.Ordinal));
        Assert.True(kind == "pipe" ? File.Exists(StoreFile + ".damaged") : Directory.Exists(StoreFile + ".damaged"));

        store.SetInt("level", 4);
        Assert.True(store.Flush());
        Assert.Equal(4, KeyValueStore.Open(folder).GetInt("level"));
    }

    [Fact]
    public void AFailedFlushSaysWhy()
    {
        var store = KeyValueStore.Open(folder);
        store.SetInt("level", 5);
        // A folder where the partial file goes: nothing, not even root, can write the store.
        Directory.CreateDirectory(Path.Combine(StoreFile + ".tmp", "in the way"));

        Assert.False(store.TryFlush(out string? why));
        Assert.Contains(StoreFile, why);
        Assert.Empty(log.Lines);
        Assert.False(store.Flush());
        Assert.True(Assert.Single(log.Lines).IsError);
        Assert.False(File.Exists(StoreFile));
    }

    // The writer says when a flush begins and is killed at once, in the middle of that flush.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(13)]
    [InlineData(21)]
    public void AProcessKilledWhileItFlushesLeavesTheOldOrTheNewValues(int killedInFlush)
    {
        const int keys = 400;
        using var writer = StartWriter("loop", keys.ToString());
        int flushing = 0;
        while (flushing < killedInFlush)
        {
            var line = writer.StandardOutput.ReadLine();
            Assert.NotNull(line); // the writer ended on its own: see its error output
            flushing = int.Parse(line!.Split(' ')[1]);
        }
        writer.Kill(); // SIGKILL: no chance to finish the write it is in
        Assert.True(writer.WaitForExit(60_000));

        var store = KeyValueStore.Open(folder);
        Assert.DoesNotContain(log.Lines, l => l.IsError);
        Assert.Equal(keys, store.Count);
        int generation = store.GetInt("key0");
        // The flush before the one it was told to die in is whole; on a busy machine the kill may
        // arrive a flush or two late, which is fine as long as the file is whole.
        Assert.True(generation >= killedInFlush - 1, $"generation {generation} is older than the last whole flush");
        Assert.All(store.Snapshot().Values, v => Assert.Equal(generation, v));
    }
}
