namespace Roadside.Platform;

/// One copy of the game at a time plays with a data folder: the one playing holds the file
/// "roadside.lock" there open and locked, and the operating system lets go of it when the process
/// ends, however it ends. Two copies saving from their own memory would otherwise undo each
/// other's progress. A look at the progress from outside needs no lock.
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "roadside.lock";

    readonly FileStream? held;

    DataFolderLock(FileStream? held) => this.held = held;

    /// Takes the folder's lock (making the folder if needed). Throws
    /// <see cref="DataFolderInUseException"/> while another process holds it. A folder where no
    /// lock can be made (one that cannot be written) is logged and played without one: nothing
    /// can be saved there either.
    public static DataFolderLock Take(string folder)
    {
        string file = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive lock on the whole file, held until it is closed.
            return new DataFolderLock(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the data folder {folder} cannot be locked ({e.Message}); playing without the lock");
            return new DataFolderLock(null);
        }
    }

    /// The system's "would block" error: the lock is someone else's.
    static bool HeldElsewhere(IOException e) => e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    public void Dispose() => held?.Dispose();
}
