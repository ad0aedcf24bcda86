using System.Diagnostics;
using System.Globalization;
using Roadside.Game;

namespace Roadside.Bench;

/// Every built level played headless by its autopilot, as fast as the machine allows: game
/// seconds played over wall-clock seconds, from the level's start to its end (or a time limit),
/// with the process's own start left out.
public sealed class HeadlessBenchmark : IBenchmark
{
    const float MostGameSeconds = 600f;

    public string Name => "headless";

    public string Description => "each built level headless under its autopilot: play speed over real time";

    public int Run(string[] args)
    {
        foreach (var record in LevelCatalog.Built)
        {
            using var host = new GameHost(new HostOptions { LogToConsole = false });
            RoadsideGame.Install(host);
            RoadsideGame.Start(host, record.Number);
            if (RoadsideGame.AutopilotFor(record.Number) is { } pilot) host.Input.AddSource(pilot);
            var clock = Stopwatch.StartNew();
            int frames = 0;
            while (RoadsideGame.Outcome == LevelOutcome.Playing && Time.UnscaledTime < MostGameSeconds)
            {
                host.Frame();
                frames++;
            }
            double wall = clock.Elapsed.TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"headless level {record.Number}: {Time.UnscaledTime:0.0} s of play in {wall:0.00} s, speed {Time.UnscaledTime / wall:0.0}x real time ({1000 * wall / frames:0.000} ms a frame, {RoadsideGame.Outcome})"));
        }
        return 0;
    }
}
