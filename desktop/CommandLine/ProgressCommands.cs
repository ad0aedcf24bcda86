using Roadside.Game;

namespace Roadside.Desktop;

/// `--print-progress`, `--reset-progress` and `--reset-settings`: work on the progress and settings
/// files without starting the game. Each reset clears only its own file.
public static class ProgressCommands
{
    /// Exit code when the progress or the settings could not be cleared.
    public const int NotCleared = 1;

    /// The stored keys and the values a fresh game starts from.
    static readonly (string Key, int Default)[] Keys =
        [("level", 1), ("levelUnlock", 1), ("score", 0), ("rateUs", 1), ("control", 1)];

    public static int Run(CommandLineOptions options, TextWriter output, TextWriter errors)
    {
        string folder = options.DataDir ?? DataFolder.Default();
        if (options.ResetProgress || options.ResetSettings)
        {
            if (Reset(folder, options) is { } failure)
            {
                errors.WriteLine($"roadside: {failure}");
                return NotCleared;
            }
            if (options.ResetProgress && !options.PrintProgress) output.WriteLine($"progress cleared in {folder}");
            if (options.ResetSettings) output.WriteLine($"settings restored to their defaults in {folder}");
        }
        // Printing only reads: it works while the game plays with the folder.
        if (options.PrintProgress) output.WriteLine(Describe(KeyValueStore.OpenReadOnly(folder)));
        return 0;
    }

    /// Clears what was asked for as the game's own resets do; why it could not, or null.
    static string? Reset(string folder, CommandLineOptions options)
    {
        var files = new List<(string File, string What)>();
        if (options.ResetProgress) files.Add((KeyValueStore.ProgressFileName, "the progress was not cleared"));
        if (options.ResetSettings) files.Add((GameSettings.FileName, "the settings were not restored"));
        try
        {
            using var held = DataFolderLock.Take(folder);
            foreach (var (file, what) in files)
            {
                var store = KeyValueStore.Open(folder, file);
                store.DeleteAll();
                if (!store.TryFlush(out string? failure)) return $"{what}: {failure}";
            }
            return null;
        }
        catch (DataFolderInUseException e)
        {
            return $"{e.Message}; {string.Join(" and ", files.Select(f => f.What))}";
        }
    }

    /// "level=A levelUnlock=B score=C rateUs=D control=E".
    public static string Describe(KeyValueStore store) =>
        string.Join(' ', Keys.Select(k => $"{k.Key}={store.GetInt(k.Key, k.Default)}"));
}
