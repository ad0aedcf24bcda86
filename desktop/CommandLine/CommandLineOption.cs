namespace Roadside.Desktop;

/// One option of the command line: its name, the placeholder of its value (null for a switch that
/// takes none), what `--help` says of it, and how it changes the options read so far. An option
/// that only matters when the game runs <see cref="StartsTheGame"/>, so it has no place beside
/// the progress commands.
public sealed record CommandLineOption(
    string Name,
    string? Placeholder,
    string Help,
    Func<CommandLineOptions, string, CommandLineOptions> Apply,
    bool StartsTheGame = true)
{
    /// An option that takes a value ("--level 3" or "--level=3").
    public static CommandLineOption Valued(string name, string placeholder, string help,
        Func<CommandLineOptions, string, CommandLineOptions> apply, bool startsTheGame = true) =>
        new(name, placeholder, help, apply, startsTheGame);

    /// A switch ("--autoplay").
    public static CommandLineOption Switch(string name, string help, Func<CommandLineOptions, CommandLineOptions> apply,
        bool startsTheGame = true) =>
        new(name, null, help, (o, _) => apply(o), startsTheGame);

    public bool TakesValue => Placeholder != null;

    /// "--level N", as the help lists it.
    public string Usage => TakesValue ? $"{Name} {Placeholder}" : Name;
}
