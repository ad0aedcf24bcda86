using Roadside.Desktop;
using Roadside.Desktop.Window;
using Roadside.Game;

namespace Roadside.Bench;

/// A level (0: the main menu) played in the window by its autopilot at 1280×720, against the bare
/// loop replaying its frames (see <see cref="WindowRounds"/>). Run it under a virtual display:
/// `xvfb-run -a -s '-screen 0 1280x720x24' dotnet run -c Release --project bench -- window --level 1`.
public sealed class WindowBenchmark : IBenchmark
{
    /// Game seconds played before measuring: the start-up scene's splash and the level's loading.
    const float WarmUpSeconds = 5f;

    public string Name => "window";

    public string Description => "a level (--level N, 0 the main menu) in the window under its autopilot, against a bare replay of its frames";

    public int Run(string[] args)
    {
        var options = BenchOptions.Parse(args);
        if (!BenchOptions.HasDisplay(Name)) return 2;
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        using var window = new GameWindow(host, WindowSize.Default, holdTo60: false);
        RoadsideGame.Install(host);
        int? level = options.Level == 0 ? null : options.Level;
        RoadsideGame.Start(host, level);
        if (level is int n && RoadsideGame.AutopilotFor(n) is { } pilot) host.Input.AddSource(pilot);

        var rounds = new WindowRounds(window);
        rounds.Play((int)(WarmUpSeconds * 60));
        var results = rounds.Measure(options.Rounds, options.Frames);
        Console.WriteLine($"window level {options.Level}: {options.Rounds} rounds of {options.Frames} frames at {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, {BenchOptions.Renderer()}");
        WindowRounds.Report($"window level {options.Level}", results);
        return 0;
    }
}
