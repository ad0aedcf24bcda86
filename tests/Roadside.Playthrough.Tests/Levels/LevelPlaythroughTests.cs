using Roadside.Game;
using Roadside.Playthrough.Tests.Window;

namespace Roadside.Playthrough.Tests.Levels;

/// Every built level played to the end by its autopilot, through the same input a player uses: in
/// the real program, headless, and in this process on the real scenes. One case per level, each
/// with the level as the furthest one unlocked, so that completing it unlocks the next.
public sealed class LevelPlaythroughTests : IDisposable
{
    /// Game seconds a level may take before its run counts as stuck.
    const float Bound = 150f;

    readonly string dataDir = Directory.CreateTempSubdirectory("roadside-levels-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    public static TheoryData<int> BuiltLevels() => new(LevelCatalog.Built.Select(l => l.Number));

    [Fact]
    public void TheCatalogHoldsEveryLevelInOrderAndEachBuiltLevelHasItsAutopilot()
    {
        Assert.Equal(Enumerable.Range(1, RoadsideGame.LevelCount), LevelCatalog.Levels.Select(l => l.Number));
        Assert.All(LevelCatalog.Levels, l => Assert.Equal(l.Build != null, l.Autopilot != null));
    }

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void TheProgramPlaysTheLevelToItsEndAndUnlocksTheNext(int level)
    {
        UnlockUpTo(level);
        var run = GameProcess.Run("--headless", "--level", $"{level}", "--autoplay", "--exit-on-complete",
            "--timeout", $"{Bound}", "--data-dir", dataDir);
        Assert.True(run.ExitCode == 0, $"level {level} exited {run.ExitCode}: {run.Errors}{LastLines(run.Output)}");
        Assert.Contains("Level Complete", run.Output);

        var progress = GameProcess.Run("--print-progress", "--data-dir", dataDir);
        Assert.Contains($"levelUnlock={Next(level)} ", progress.Output);
    }

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void InThisProcessTheLevelCompletesWithinItsBoundAndUnlocksTheNext(int level)
    {
        using var host = StartAt(level);
        host.Input.AddSource(RoadsideGame.AutopilotFor(level)!);
        double started = Time.GameTime;
        bool ended = host.RunUntil(() => RoadsideGame.Outcome != LevelOutcome.Playing, Bound);

        Assert.True(ended, $"level {level} was still being played after {Bound} s");
        Assert.Equal(LevelOutcome.Completed, RoadsideGame.Outcome);
        Assert.InRange(Time.GameTime - started, 5, Bound);
        Assert.Equal(Next(level), Preferences.Instance.LevelUnlock);
        Assert.Equal(Next(level), host.Store.GetInt("levelUnlock", 1));
    }

    public static TheoryData<int> BuiltLevelsOnTheClock() =>
        new(LevelCatalog.Built.Where(l => l.Countdown != null).Select(l => l.Number));

    [Theory]
    [MemberData(nameof(BuiltLevelsOnTheClock))]
    public void ALevelOnTheClockFailsAtZeroWhenNobodyPlaysIt(int level)
    {
        using var host = StartAt(level);
        double started = Time.GameTime;
        float clock = LevelCatalog.For(level).Countdown!.Value;
        bool ended = host.RunUntil(() => RoadsideGame.Outcome != LevelOutcome.Playing, clock + 10f);

        Assert.True(ended, $"level {level} was still being played after its clock of {clock} s");
        Assert.Equal(LevelOutcome.Failed, RoadsideGame.Outcome);
        Assert.InRange(Time.GameTime - started, clock - 0.1, clock + 0.5);
        Assert.Equal(" 0:00", GameManager.instance!.timerBG.Transform.GetChild(0).Object.GetComponent<Text>()!.Value);
        Assert.NotNull(SceneObject.Find("GameOver"));
        Assert.Equal(level, Preferences.Instance.LevelUnlock);
    }

    /// The game in this process, entered at the level by a player who has just reached it.
    GameHost StartAt(int level)
    {
        UnlockUpTo(level);
        var host = new GameHost(new HostOptions { DataFolder = dataDir, LogToConsole = false });
        RoadsideGame.Install(host);
        RoadsideGame.Start(host, level);
        return host;
    }

    /// Stores the progress of a player who has just reached the level.
    void UnlockUpTo(int level)
    {
        var store = KeyValueStore.Open(dataDir);
        store.SetInt("levelUnlock", level);
        store.Flush();
    }

    /// The unlocked level once the level is complete: the next one, and after the last one past
    /// it, which keeps that every level is done.
    static int Next(int level) => level + 1;

    static string LastLines(string output) =>
        string.Join('\n', output.Split('\n').Where(l => !l.StartsWith("Distance") && !l.StartsWith("Inside") && !l.StartsWith("InSide")).TakeLast(12));
}
