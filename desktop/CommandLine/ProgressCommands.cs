namespace Roadside.Desktop;

/// `--print-progress` and `--reset-progress`: work on the progress file without starting the game.
public static class ProgressCommands
{
    /// The stored keys and the values a fresh game starts from.
    static readonly (string Key, int Default)[] Keys =
        [("level", 1), ("levelUnlock", 1), ("score", 0), ("rateUs", 1), ("control", 1)];

    public static int Run(CommandLineOptions options, TextWriter output)
    {
        string folder = options.DataDir ?? DataFolder.Default();
        var store = KeyValueStore.Open(folder);
        if (options.ResetProgress)
        {
            store.DeleteAll();
            store.Flush();
            if (!options.PrintProgress) output.WriteLine($"progress cleared in {folder}");
        }
        if (options.PrintProgress) output.WriteLine(Describe(store));
        return 0;
    }

    /// "level=A levelUnlock=B score=C rateUs=D control=E".
    public static string Describe(KeyValueStore store) =>
        string.Join(' ', Keys.Select(k => $"{k.Key}={store.GetInt(k.Key, k.Default)}"));
}
