using System.Diagnostics.CodeAnalysis;

namespace Roadside.Platform;

/// A persistent store of 32-bit integers by key (the player's progress is one). Values live in
/// memory; <see cref="Flush"/> writes them to the device in two copies, one after the other, each
/// written whole (see <see cref="FolderFiles.ReplaceWhole"/>), so a kill at any moment leaves at
/// least one copy with the old or the new values, and damage to one copy loses nothing.
///
/// Opening reads the first copy that is sound. A copy that is damaged, not ours or not a regular
/// file at all (a pipe, a folder) is never read as values and never overwritten: the store that
/// owns the folder sets it aside as "NAME.damaged" and says so once in the log; a look from
/// outside (<see cref="OpenReadOnly"/>) leaves it where it is. With no sound copy the store starts
/// empty, so every value reads as its default. The file format is described on
/// <see cref="Serialize"/>.
public sealed partial class KeyValueStore
{
    /// The player's progress.
    public const string ProgressFileName = "progress.dat";

    /// The second copy is the first's name with this added.
    public const string CopySuffix = ".copy";

    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly string? path;
    readonly bool readOnly;

    KeyValueStore(string? path, bool readOnly)
    {
        this.path = path;
        this.readOnly = readOnly;
    }

    /// A store kept in memory only (tests, and runs without a data folder).
    public static KeyValueStore InMemory() => new(null, readOnly: false);

    /// The store in a folder (the player's progress unless another file is named), read now, by
    /// the one copy of the game that plays with the folder (it holds the <see cref="DataFolderLock"/>).
    public static KeyValueStore Open(string folder, string fileName = ProgressFileName)
    {
        var store = new KeyValueStore(Path.Combine(folder, fileName), readOnly: false);
        store.Read(setAsideDamage: true);
        return store;
    }

    /// The values in a folder's store, read now without changing any file there: a look at the
    /// progress while the game may be playing with it. Such a store cannot be flushed.
    public static KeyValueStore OpenReadOnly(string folder, string fileName = ProgressFileName)
    {
        var store = new KeyValueStore(Path.Combine(folder, fileName), readOnly: true);
        store.Read(setAsideDamage: false);
        return store;
    }

    /// The store of the running host.
    public static KeyValueStore Current => GameHost.Current!.Store;

    /// The first copy's file; null for a store in memory.
    public string? FilePath => path;

    /// The second copy's file; null for a store in memory.
    public string? CopyPath => path == null ? null : path + CopySuffix;

    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void DeleteAll() => values.Clear();

    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(values);

    /// Writes the values to the device; false, with the reason in the log, when they could not be
    /// written (they stay in memory, and the copies on the device keep what they held).
    public bool Flush()
    {
        if (TryFlush(out string? failure)) return true;
        Log.Error(failure);
        return false;
    }

    /// Writes the values to the device; false, with the reason, when they could not be written.
    /// Nothing is logged: the caller says what failed.
    public bool TryFlush([NotNullWhen(false)] out string? failure)
    {
        failure = null;
        if (path == null) return true;
        if (readOnly) throw new InvalidOperationException($"{path} was opened to be read only");
        var contents = Serialize();
        // The first copy is written whole before the second is touched: whenever the two differ,
        // the first holds the newer values.
        foreach (string file in new[] { path, CopyPath! })
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                FolderFiles.ReplaceWhole(file, contents);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = $"{file} could not be saved: {e.Message}";
                return false;
            }
        }
        return true;
    }
}
