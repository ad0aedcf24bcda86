using System.Globalization;
using Roadside.Game;

namespace Roadside.Desktop;

/// What the command line asks for. <see cref="Parse"/> reads it; <see cref="CommandLineHelp"/>
/// describes every option to the player.
public sealed record CommandLineOptions
{
    public int? Level { get; init; }
    public bool Autoplay { get; init; }
    public bool Headless { get; init; }
    public bool ExitOnComplete { get; init; }
    public double? TimeoutSeconds { get; init; }
    public string? ScreenshotPath { get; init; }
    public double? ScreenshotAtSeconds { get; init; }
    public bool Fps { get; init; }
    public string? DataDir { get; init; }
    public bool PrintProgress { get; init; }
    public bool ResetProgress { get; init; }
    public WindowSize Size { get; init; } = WindowSize.Default;
    public bool Sample { get; init; }
    public bool Help { get; init; }

    /// Seconds of play before the screenshot when `--at` is not given.
    public const double DefaultScreenshotAt = 3.0;

    public double ScreenshotAt => ScreenshotAtSeconds ?? DefaultScreenshotAt;

    /// Reads the arguments; throws <see cref="CommandLineException"/> with a one-line reason.
    /// Values follow their option as the next argument or after '=' ("--level 3", "--level=3").
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{name} needs a value");
                return args[++i];
            }

            void NoValue()
            {
                if (inline != null) throw new CommandLineException($"{name} takes no value");
            }

            switch (name)
            {
                case "--level": o = o with { Level = ParseLevel(Value()) }; break;
                case "--autoplay": NoValue(); o = o with { Autoplay = true }; break;
                case "--headless": NoValue(); o = o with { Headless = true }; break;
                case "--exit-on-complete": NoValue(); o = o with { ExitOnComplete = true }; break;
                case "--timeout": o = o with { TimeoutSeconds = ParseSeconds(name, Value()) }; break;
                case "--screenshot": o = o with { ScreenshotPath = ParseScreenshotPath(Value()) }; break;
                case "--at": o = o with { ScreenshotAtSeconds = ParseSeconds(name, Value(), allowZero: true) }; break;
                case "--fps": NoValue(); o = o with { Fps = true }; break;
                case "--data-dir": o = o with { DataDir = ParseFolder(Value()) }; break;
                case "--print-progress": NoValue(); o = o with { PrintProgress = true }; break;
                case "--reset-progress": NoValue(); o = o with { ResetProgress = true }; break;
                case "--size":
                    string size = Value();
                    o = o with
                    {
                        Size = WindowSize.TryParse(size) ?? throw new CommandLineException(
                            $"--size wants WIDTHxHEIGHT between {WindowSize.MinWidth}x{WindowSize.MinHeight} and {WindowSize.MaxSide}x{WindowSize.MaxSide}, not '{size}'"),
                    };
                    break;
                case "--sample": NoValue(); o = o with { Sample = true }; break;
                case "--help" or "-h": NoValue(); o = o with { Help = true }; break;
                default:
                    throw new CommandLineException(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
        }
        o.CheckCombinations();
        return o;
    }

    void CheckCombinations()
    {
        if (ScreenshotAtSeconds != null && ScreenshotPath == null)
            throw new CommandLineException("--at goes with --screenshot PATH");
        if (ScreenshotPath != null && Headless)
            throw new CommandLineException("--screenshot needs the window; leave out --headless");
        if (Sample && (Level != null || Autoplay))
            throw new CommandLineException("--sample shows the sample scene; it does not play a level");
    }

    static int ParseLevel(string text)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= RoadsideGame.LevelCount)
            return n;
        throw new CommandLineException($"--level wants a number from 1 to {RoadsideGame.LevelCount}, not '{text}'");
    }

    static double ParseSeconds(string option, string text, bool allowZero = false)
    {
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s)
            && double.IsFinite(s) && (s > 0 || (allowZero && s == 0)) && s <= 1e6)
            return s;
        throw new CommandLineException($"{option} wants seconds (a number{(allowZero ? "" : " above 0")}), not '{text}'");
    }

    static string ParseScreenshotPath(string text)
    {
        if (!text.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"--screenshot saves a PNG picture; the path must end in .png, not '{text}'");
        return Path.GetFullPath(text);
    }

    static string ParseFolder(string text)
    {
        if (text.Length == 0) throw new CommandLineException("--data-dir needs a folder");
        string full = Path.GetFullPath(text);
        if (File.Exists(full)) throw new CommandLineException($"--data-dir '{text}' is a file, not a folder");
        return full;
    }
}
