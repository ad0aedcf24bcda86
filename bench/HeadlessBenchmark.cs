using System.Diagnostics;
using System.Globalization;
using Roadside.Game;

namespace Roadside.Bench;

/// Every built level played headless by its autopilot, as fast as the machine allows: game
/// seconds played over wall-clock seconds, from the level's start to its end (or a time limit),
/// with the process's own start left out; and the same from the first frame of the gameplay
/// scene on, its loading left out. Each level is played twice in a row: the first play carries
/// what the process does once (compiling the code, making the sounds and pictures), the second
/// is the speed of play itself. The gameplay scene is built before the clock starts; the line
/// ends with how long that took.
public sealed class HeadlessBenchmark : IBenchmark
{
    const float MostGameSeconds = 600f;

    public string Name => "headless";

    public string Description => "each built level headless under its autopilot: play speed over real time";

    /// Plays in a process of its own whose runtime starts without the delay (see <see cref="TieringDelay"/>).
    public int Run(string[] args)
    {
        if (!TieringDelay.IsOff) return TieringDelay.RunWithout(this, args);
        int? only = args.Length > 0 ? BenchOptions.Parse(args).Level : null;
        foreach (var record in LevelCatalog.Built.Where(l => only == null || l.Number == only))
        foreach (string play in new[] { "first", "again" })
        {
            var building = Stopwatch.StartNew();
            using var host = new GameHost(new HostOptions { LogToConsole = false });
            RoadsideGame.Install(host);
            RoadsideGame.Start(host, record.Number);
            if (RoadsideGame.AutopilotFor(record.Number) is { } pilot) host.Input.AddSource(pilot);
            double built = building.Elapsed.TotalSeconds;
            var jitBefore = System.Runtime.JitInfo.GetCompilationTime();
            long methodsBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
            var clock = Stopwatch.StartNew();
            int frames = 0;
            double loadedWall = double.NaN, loadedGame = 0;
            while (RoadsideGame.Outcome == LevelOutcome.Playing && Time.UnscaledTime < MostGameSeconds)
            {
                host.Frame();
                frames++;
                if (double.IsNaN(loadedWall) && host.Scenes.ActiveScene.Name == "GamePlay")
                {
                    loadedWall = clock.Elapsed.TotalSeconds;
                    loadedGame = Time.UnscaledTime;
                }
            }
            double wall = clock.Elapsed.TotalSeconds;
            double jit = (System.Runtime.JitInfo.GetCompilationTime() - jitBefore).TotalSeconds;
            long methods = System.Runtime.JitInfo.GetCompiledMethodCount() - methodsBefore;
            var physics = host.Physics.Timings;
            double solver = physics.SolverTicks / (double)Stopwatch.Frequency;
            double engine = (physics.TriggerTicks + physics.SyncTicks) / (double)Stopwatch.Frequency;
            double played = Time.UnscaledTime;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"headless level {record.Number} ({play}): {played:0.0} s of play in {wall:0.00} s, speed {played / wall:0.0}x real time; after the gameplay scene's load ({loadedWall:0.00} s) {(played - loadedGame) / (wall - loadedWall):0.0}x ({1000 * wall / frames:0.000} ms a frame, {RoadsideGame.Outcome}); compiling code {jit:0.00} s ({methods} methods), physics solver {solver:0.00} s, engine's physics {engine:0.00} s; the scene was built beforehand in {built:0.00} s"));
        }
        return 0;
    }
}
