/*
 * Checks how Preferences keeps a player's progress in the key-value store from one run to the
 * next. The tests open a GameRun on a private folder and change values through
 * Preferences.Instance; where persistence matters, they dispose that run and open another on the
 * same folder. The first run must end before the second starts, so that the second reads what the
 * first left behind.
 */
namespace Roadside.Game.Tests;

public sealed class PreferencesTests : IDisposable
{
    static readonly string[] Keys = ["level", "levelUnlock", "score", "rateUs", "control"];
    /// <summary>
    /// xUnit builds a new instance per test, so the GUID keeps saved values from leaking between
    /// tests.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadside-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a run may not have created it.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFreshInstallReadsTheDefaultsAndWritesNothingUntilTheFirstChange()
    {
        using var run = new GameRun(folder);
        var progress = Preferences.Instance;

        Assert.Equal((1, 1, 0, 1, 1), (progress.Level, progress.LevelUnlock, progress.Score, progress.RateUs, progress.Control));
        Assert.Equal(0, KeyValueStore.Current.Count);
        Assert.False(File.Exists(KeyValueStore.Current.FilePath));
    }

    [Fact]
    public void AChangeWritesAllFiveKeysToTheDeviceAndTheNextRunReadsThem()
    {
        using (var first = new GameRun(folder))
        {
            Preferences.Instance.Level = 3;
            // Only Level was set, yet all five keys must be there; both sides are sorted so that
            // order does not matter.
            Assert.Equal(Keys.Order(), KeyValueStore.Current.Snapshot().Keys.Order());
        }

        using var next = new GameRun(folder);
        Assert.Equal(3, Preferences.Instance.Level);
        Assert.Equal(1, Preferences.Instance.LevelUnlock);
    }

    [Fact]
    public void ResetDeletesEveryKeyAndReturnsToTheDefaults()
    {
        using (var run = new GameRun(folder))
        {
            KeyValueStore.Current.SetInt("somethingElse", 9);
            var progress = Preferences.Instance;
            progress.LevelUnlock = 7;
            progress.Level = 5;

            progress.Reset();

            Assert.Equal((1, 1), (progress.Level, progress.LevelUnlock));
            // Zero covers somethingElse too, so Reset empties the whole store, not just the five
            // progress keys.
            Assert.Equal(0, KeyValueStore.Current.Count);
        }
        using var next = new GameRun(folder);
        Assert.Equal(1, Preferences.Instance.LevelUnlock);
    }
}
