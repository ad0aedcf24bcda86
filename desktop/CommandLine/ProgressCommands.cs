namespace Roadside.Desktop;

/// `--print-progress` and `--reset-progress`: work on the progress file without starting the game.
public static class ProgressCommands
{
    /// Exit code when the progress could not be cleared.
    public const int NotCleared = 1;

    /// The stored keys and the values a fresh game starts from.
    static readonly (string Key, int Default)[] Keys =
        [("level", 1), ("levelUnlock", 1), ("score", 0), ("rateUs", 1), ("control", 1)];

    public static int Run(CommandLineOptions options, TextWriter output, TextWriter errors)
    {
        string folder = options.DataDir ?? DataFolder.Default();
        if (options.ResetProgress)
        {
            if (Reset(folder) is { } failure)
            {
                errors.WriteLine($"roadside: {failure}");
                return NotCleared;
            }
            if (!options.PrintProgress) output.WriteLine($"progress cleared in {folder}");
        }
        // Printing only reads: it works while the game plays with the folder.
        if (options.PrintProgress) output.WriteLine(Describe(KeyValueStore.OpenReadOnly(folder)));
        return 0;
    }

    /// Clears the progress as the game's own reset does; why it could not, or null.
    static string? Reset(string folder)
    {
        try
        {
            using var held = DataFolderLock.Take(folder);
            var store = KeyValueStore.Open(folder);
            store.DeleteAll();
            return store.TryFlush(out string? failure) ? null : $"the progress was not cleared: {failure}";
        }
        catch (DataFolderInUseException e)
        {
            return $"{e.Message}; the progress was not cleared";
        }
    }

    /// "level=A levelUnlock=B score=C rateUs=D control=E".
    public static string Describe(KeyValueStore store) =>
        string.Join(' ', Keys.Select(k => $"{k.Key}={store.GetInt(k.Key, k.Default)}"));
}
