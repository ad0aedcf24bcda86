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

    public static TheoryData<string> BadFiles => ["empty", "garbage", "truncated", "foreign", "edited", "huge"];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ADamagedOrForeignFileGivesTheDefaultsAndOneLogLine(string kind)
    {
        var good = KeyValueStore.Open(folder);
        good.SetInt("level", 7);
        good.SetInt("levelUnlock", 8);
        good.Flush();
        byte[] bytes = File.ReadAllBytes(StoreFile);
        byte[] bad = kind switch
        {
            "empty" => [],
            "garbage" => [0xff, 0xfe, 0x00, 0x13, 0x80, 0x81],
            "truncated" => bytes[..(bytes.Length / 2)],
            "foreign" => Encoding.UTF8.GetBytes("level=7\nlevelUnlock=8\n"),
            "edited" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace("level=7", "level=9")),
            _ => new byte[3 << 20],
        };
        File.WriteAllBytes(StoreFile, bad);
        log.Clear();

        var store = KeyValueStore.Open(folder);
        Assert.Equal((1, 1), (store.GetInt("level", 1), store.GetInt("levelUnlock", 1)));
        var line = Assert.Single(log.Lines);
        Assert.True(line.IsError);

        // The next flush replaces the damaged file with a sound one.
        store.SetInt("level", 2);
        store.Flush();
        Assert.Equal(2, KeyValueStore.Open(folder).GetInt("level"));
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
