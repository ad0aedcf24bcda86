using System.Globalization;
using Roadside.Desktop.Rendering;

namespace Roadside.Bench;

/// The options the benchmarks share: `--level N` (0 the main menu), `--rounds R`, `--frames F`.
internal sealed record BenchOptions(int Level, int Rounds, int Frames)
{
    public static BenchOptions Parse(string[] args)
    {
        var options = new BenchOptions(Level: 1, Rounds: 5, Frames: 120);
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            int value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            options = args[i] switch
            {
                "--level" => options with { Level = value },
                "--rounds" => options with { Rounds = value },
                "--frames" => options with { Frames = value },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        return options;
    }

    /// Whether a display is there for the window; says so on stderr when not.
    public static bool HasDisplay(string benchmark)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        Console.Error.WriteLine($"{benchmark}: needs a display; run under xvfb-run -a -s '-screen 0 1280x720x24'");
        return false;
    }

    /// What draws for the window's context (a card's name, or the software rasteriser's).
    public static string Renderer() => GlNative.Renderer();
}
