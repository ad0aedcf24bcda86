/*
 * Checks that a data folder belongs to one running host at a time and is free again once that host
 * is disposed.
 */
namespace Roadside.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("roadside-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OneHostAtATimePlaysWithADataFolder()
    {
        // A using block, because the first host must be disposed before the last one opens the
        // same folder.
        using (var first = new GameHost(new HostOptions { DataFolder = folder }))
        {
            first.Store.SetInt("levelUnlock", 4);
            // Writes the value to disk, where the read-only store below finds it while the folder
            // is still held.
            Assert.True(first.Store.Flush());
            var refused = Assert.Throws<DataFolderInUseException>(() => new GameHost(new HostOptions { DataFolder = folder }));
            Assert.Equal($"the game is already running with the data folder {folder}", refused.Message);
            // The refused host changed nothing: the running one is still the current one.
            Assert.Same(first, GameHost.Current);
            Assert.Equal(4, KeyValueStore.OpenReadOnly(folder).GetInt("levelUnlock"));
        }
        using var next = new GameHost(new HostOptions { DataFolder = folder });
        Assert.Equal(4, next.Store.GetInt("levelUnlock"));
    }
}
