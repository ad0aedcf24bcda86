namespace Roadside.Platform;

/// Another copy of the game is playing with this data folder.
public sealed class DataFolderInUseException(string folder)
    : IOException($"the game is already running with the data folder {folder}")
{
    public string Folder { get; } = folder;
}
