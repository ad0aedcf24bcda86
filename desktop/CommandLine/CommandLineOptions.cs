/*
 * Turns the argument list into one immutable record of settings. Parse looks each argument up in
 * the option table, and the entry's Apply function returns a copy of the record with its property
 * changed, after checking the value through one of the parsing helpers or WindowSize. Rules that
 * involve several options wait until the whole list has been read, so the order of the arguments
 * does not matter to them. Bad input found on the way ends in a CommandLineException whose message
 * names the option or argument.
 */
using System.Globalization;
using Roadside.Game;

namespace Roadside.Desktop;

/// What the command line asks for. <see cref="Parse"/> reads it through the table of
/// <see cref="All"/> options, which is also what `--help` lists; a new option is one entry there,
/// a property here, and any rule on what it may be combined with in <see cref="CheckCombinations"/>.
public sealed record CommandLineOptions
{
    /// <summary>
    /// Null means that no level was asked for, which is how CheckCombinations can tell whether
    /// --level clashes with --yard or --sample.
    /// </summary>
    public int? Level { get; init; }
    public bool Autoplay { get; init; }
    public bool Yard { get; init; }
    public bool Headless { get; init; }
    public bool ExitOnComplete { get; init; }
    public double? TimeoutSeconds { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Stays null unless --at is given, so that CheckCombinations can refuse --at without
    /// --screenshot; readers wanting a usable time take ScreenshotAt, which fills in the default.
    /// </summary>
    public double? ScreenshotAtSeconds { get; init; }
    public bool Fps { get; init; }
    public string? DataDir { get; init; }
    public bool PrintProgress { get; init; }
    public bool ResetProgress { get; init; }
    public bool ResetSettings { get; init; }
    public WindowSize Size { get; init; } = WindowSize.Default;
    public bool Sample { get; init; }
    public bool Help { get; init; }

    /// The options given, in the order they were given.
    public IReadOnlyList<CommandLineOption> Given { get; init; } = [];

    /// Seconds of play before the screenshot when `--at` is not given.
    public const double DefaultScreenshotAt = 3.0;

    /// The longest time `--timeout` and `--at` accept: more than a week of play.
    public const double MaxSeconds = 1e6;

    public double ScreenshotAt => ScreenshotAtSeconds ?? DefaultScreenshotAt;

    /// Every option, in the order `--help` lists them.
    public static readonly IReadOnlyList<CommandLineOption> All =
    [
        CommandLineOption.Valued("--level", "N",
            $"start straight in level N (1 to {RoadsideGame.LevelCount}), stored as a level button stores it",
            (o, v) => o with { Level = ParseLevel(v) }),
        CommandLineOption.Switch("--autoplay",
            "the level's autopilot plays it through the same controls a player uses\n(without --level it plays the stored level)",
            o => o with { Autoplay = true }),
        CommandLineOption.Switch("--yard",
            "start in the yard: free play with every machine and its job; with --autoplay a tour\nworks each job once (the stored progress is left as it was)",
            o => o with { Yard = true }),
        CommandLineOption.Switch("--headless", "no window: frames of 1/60 s run as fast as the machine allows",
            o => o with { Headless = true }),
        CommandLineOption.Switch("--exit-on-complete",
            "exit 0 when the level is completed, 1 when it fails or when --timeout passes first",
            o => o with { ExitOnComplete = true }),
        CommandLineOption.Valued("--timeout", "SECONDS",
            "stop after this many seconds of play (exit 1 with --exit-on-complete, else 0)",
            (o, v) => o with { TimeoutSeconds = ParseSeconds("--timeout", v, allowZero: false) }),
        CommandLineOption.Valued("--screenshot", "PATH",
            "save the window's picture as a PNG at the time --at gives, then exit 0\n(needs the window, so not with --headless; the folder must exist)",
            (o, v) => o with { ScreenshotPath = ParseScreenshotPath(v) }),
        CommandLineOption.Valued("--at", "SECONDS", $"seconds of play before the screenshot (default {DefaultScreenshotAt:0})",
            (o, v) => o with { ScreenshotAtSeconds = ParseSeconds("--at", v, allowZero: true) }),
        CommandLineOption.Switch("--fps",
            "at exit print \"frame-ms p50=A p95=B p99=C\" (wall-clock frame times; frames\nare then not held to 60 per second, so the figures show what a frame costs)",
            o => o with { Fps = true }),
        CommandLineOption.Valued("--data-dir", "DIR",
            "where progress and the log file live (default $XDG_DATA_HOME/roadside);\none copy of the game at a time plays in a folder",
            (o, v) => o with { DataDir = ParseFolder(v) }, startsTheGame: false),
        CommandLineOption.Switch("--print-progress", "print \"level=A levelUnlock=B score=C rateUs=D control=E\" and exit",
            o => o with { PrintProgress = true }, startsTheGame: false),
        CommandLineOption.Switch("--reset-progress",
            "clear the stored progress and exit (with --print-progress, print it after);\nthe settings stay as they are",
            o => o with { ResetProgress = true }, startsTheGame: false),
        CommandLineOption.Switch("--reset-settings",
            "restore the settings (volumes, steering, camera sensitivity) to their defaults\nand exit; may go with --reset-progress",
            o => o with { ResetSettings = true }, startsTheGame: false),
        CommandLineOption.Valued("--size", "WxH", "window size in pixels (default 1280x720); the window can also be resized",
            (o, v) => o with
            {
                Size = WindowSize.TryParse(v) ?? throw new CommandLineException(
                    $"--size wants WIDTHxHEIGHT between {WindowSize.MinWidth}x{WindowSize.MinHeight} and {WindowSize.MaxSide}x{WindowSize.MaxSide}, not '{v}'"),
            }),
        CommandLineOption.Switch("--sample", "show the sample scene (lit shapes and a HUD) instead of the game",
            o => o with { Sample = true }),
        CommandLineOption.Switch("--help", "show this text", o => o with { Help = true }, startsTheGame: false),
    ];

    /// Reads the arguments; throws <see cref="CommandLineException"/> with a one-line reason.
    /// Values follow their option as the next argument or after '=' ("--level 3", "--level=3").
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        var given = new List<CommandLineOption>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits, so "--data-dir=a=b" gives the value "a=b". With
            // "--level=3" the '=' is at index 7, giving "--level" and "3". In "--=3" it is at
            // index 2, so the argument stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            if (name == "-h") name = "--help";

            // Names must match exactly, including case; abbreviations are not accepted. The
            // message quotes the whole argument as typed, with any "=value" part.
            var option = All.FirstOrDefault(x => x.Name == name) ?? throw new CommandLineException(
                arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            string value = "";
            if (option.TakesValue)
            {
                // A following argument that begins with "--" counts as the next option, not as a
                // value, so "--level --fps" reports a missing value; the '=' form can still pass
                // such text. A single dash is let through: "--timeout -5" reaches ParseSeconds,
                // which refuses it. Taking the next argument also advances i, so the loop does not
                // read it again as an option.
                if (inline != null) value = inline;
                else if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{name} needs a value");
                else value = args[++i];
            }
            else if (inline != null) throw new CommandLineException($"{name} takes no value");
            // Options apply from left to right, so the last of a repeated option wins: "--level 2
            // --level 5" starts level 5. Each value is still checked as it is met, so a bad
            // earlier one throws even when a later one would replace it.
            o = option.Apply(o, value);
            given.Add(option);
        }
        // Given has to be filled in before the check, which searches it for options that start the
        // game.
        o = o with { Given = given };
        o.CheckCombinations();
        return o;
    }

    /// <summary>
    /// Throws at the first broken rule, so a command line with several conflicts reports one of
    /// them at a time.
    /// </summary>
    void CheckCombinations()
    {
        if (ScreenshotAtSeconds != null && ScreenshotPath == null)
            throw new CommandLineException("--at goes with --screenshot PATH");
        if (ScreenshotPath != null && Headless)
            throw new CommandLineException("--screenshot needs the window; leave out --headless");
        if (Yard && Level != null)
            throw new CommandLineException("--yard and --level are two places to start; give one");
        if (Sample && (Level != null || Autoplay || Yard))
            throw new CommandLineException("--sample shows the sample scene; it does not play a level");
        // The three progress commands may be combined with each other, and with options marked as
        // not starting the game, such as --data-dir. With "--fps --print-progress" the search
        // finds --fps and the message asks to leave it out. When several commands are given, the
        // message names just one, a reset before printing.
        if (PrintProgress || ResetProgress || ResetSettings)
        {
            string command = ResetProgress ? "--reset-progress" : ResetSettings ? "--reset-settings" : "--print-progress";
            if (Given.FirstOrDefault(x => x.StartsTheGame) is { } playing)
                throw new CommandLineException($"{command} does not start the game; leave out {playing.Name}");
        }
    }

    static int ParseLevel(string text)
    {
        // NumberStyles.None takes digits alone, so "+3", "-1" and " 3" are refused while "03"
        // reads as 3. A number too large for an int fails to parse and gets the same message.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= RoadsideGame.LevelCount)
            return n;
        throw new CommandLineException($"--level wants a number from 1 to {RoadsideGame.LevelCount}, not '{text}'");
    }

    /// Seconds as any plain decimal number ("90", "2.5", "1e6"), above 0 (or from 0) up to
    /// <see cref="MaxSeconds"/>.
    static double ParseSeconds(string option, string text, bool allowZero)
    {
        // NumberStyles.Float lets through a sign, an exponent and surrounding spaces but no
        // thousands separators, so "1,000" is refused. The invariant culture keeps '.' as the
        // decimal point on every machine. Parsing can also yield NaN or infinity, which the finite
        // test turns away. Zero passes for --at, meaning no wait, but not for --timeout.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s)
            && double.IsFinite(s) && (s > 0 || (allowZero && s == 0)) && s <= MaxSeconds)
            return s;
        string range = allowZero ? $"a number from 0 to {MaxSeconds:0}" : $"a number above 0, at most {MaxSeconds:0}";
        throw new CommandLineException($"{option} wants seconds ({range}), not '{text}'");
    }

    /// The picture's full path; its folder must already exist, so that a mistyped path is
    /// refused before the game starts rather than after it has played up to the screenshot.
    static string ParseScreenshotPath(string text)
    {
        // This test also refuses an empty text, which Path.GetFullPath would otherwise reject with
        // an exception of another type. As the path ends in a file name, it is no bare root and
        // GetDirectoryName has a folder to return.
        if (!text.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"--screenshot saves a PNG picture; the path must end in .png, not '{text}'");
        string full = Path.GetFullPath(text);
        string folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
            throw new CommandLineException($"--screenshot saves into a folder that does not exist: '{folder}'");
        return full;
    }

    /// <summary>
    /// Gives the full path, resolved against the current directory. The folder need not exist yet;
    /// only an empty text or the path of an existing file is refused. The empty case comes first
    /// because Path.GetFullPath throws an ArgumentException for it, not a CommandLineException.
    /// </summary>
    static string ParseFolder(string text)
    {
        if (text.Length == 0) throw new CommandLineException("--data-dir needs a folder");
        string full = Path.GetFullPath(text);
        if (File.Exists(full)) throw new CommandLineException($"--data-dir '{text}' is a file, not a folder");
        return full;
    }
}
