using Roadside.Game;
using Roadside.Playthrough.Tests.Window;

namespace Roadside.Playthrough.Tests.Levels;

/// The built levels played to the end by their autopilots, through the same input a player uses:
/// in the real program, headless, and in this process on the real scenes.
public sealed class LevelPlaythroughTests : IDisposable
{
    /// Game seconds a level may take before its run counts as stuck.
    const float Bound = 150f;

    readonly string dataDir = Directory.CreateTempSubdirectory("roadside-levels-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    static readonly int[] Built = [1, 2, 9, 10];

    [Fact]
    public void TheProgramPlaysEachLevelToItsEndAndUnlocksTheNext()
    {
        foreach (int level in Built)
        {
            OpenUpTo(level);
            var run = GameProcess.Run("--headless", "--level", $"{level}", "--autoplay", "--exit-on-complete",
                "--timeout", $"{Bound}", "--data-dir", dataDir);
            Assert.True(run.ExitCode == 0, $"level {level} exited {run.ExitCode}: {run.Errors}{LastLines(run.Output)}");
            Assert.Contains("Level Complete", run.Output);

            var progress = GameProcess.Run("--print-progress", "--data-dir", dataDir);
            Assert.Contains($"levelUnlock={level + 1} ", progress.Output);
        }
    }

    [Fact]
    public void InThisProcessEachLevelCompletesWithinItsBoundAndUnlocksTheNext()
    {
        using var host = new GameHost(new HostOptions { DataFolder = dataDir });
        Log.EchoToConsole = false;
        try
        {
            RoadsideGame.Install(host);
            foreach (int level in Built)
            {
                Preferences.Instance.LevelUnlock = level;
                RoadsideGame.Start(host, level);
                var pilot = RoadsideGame.AutopilotFor(level)!;
                host.Input.AddSource(pilot);
                double started = Time.GameTime;
                bool ended = host.RunUntil(() => RoadsideGame.Outcome != LevelOutcome.Playing, Bound);
                host.Input.RemoveSource(pilot);

                Assert.True(ended, $"level {level} was still being played after {Bound} s");
                Assert.Equal(LevelOutcome.Completed, RoadsideGame.Outcome);
                Assert.InRange(Time.GameTime - started, 5, Bound);
                Assert.Equal(level + 1, Preferences.Instance.LevelUnlock);
                Assert.Equal(level + 1, host.Store.GetInt("levelUnlock", 1));
            }
        }
        finally
        {
            Log.EchoToConsole = true;
        }
    }

    /// The stored progress as if every level before this one had been done.
    void OpenUpTo(int level)
    {
        var store = KeyValueStore.Open(dataDir);
        store.SetInt("levelUnlock", level);
        store.Flush();
    }

    static string LastLines(string output) =>
        string.Join('\n', output.Split('\n').Where(l => !l.StartsWith("Distance") && !l.StartsWith("Inside") && !l.StartsWith("InSide")).TakeLast(12));
}
