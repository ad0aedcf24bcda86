using System.Diagnostics;
using System.Globalization;
using Roadside.Desktop;
using Roadside.Desktop.Rendering;
using Roadside.Desktop.Sample;
using Roadside.Desktop.Session;
using Roadside.Desktop.Window;

namespace Roadside.Bench;

/// The window's cost for a busy frame: 400 mesh renderers (some moving) and the full HUD of the
/// sample scene at 1280×720, against a plain loop of the drawing library that draws the same
/// meshes with its default material and the HUD's rectangles, in the same window. Run it under a
/// virtual display: `xvfb-run -a -s '-screen 0 1280x720x24' dotnet run -c Release --project bench -- render`.
public sealed class RenderBenchmark : IBenchmark
{
    const int Renderers = 400;
    const int Rounds = 4;
    const int FramesPerRound = 90;
    const double TargetFrameMs = 1000.0 / 60.0;
    const double MostCostRatio = 1.25;

    public string Name => "render";

    public string Description => "window frame of 400 mesh renderers and a full HUD, against a plain drawing loop";

    public int Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("render: needs a display; run under xvfb-run -a -s '-screen 0 1280x720x24'");
            return 2;
        }
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        host.Scenes.Register("RenderBenchmark", Build);
        host.Scenes.LoadNow("RenderBenchmark");
        using var window = new GameWindow(host, WindowSize.Default, holdTo60: false);
        var plain = new RenderBenchmarkPlainLoop(host, window.Meshes);

        // Warm up both: uploads, caches, the first frames of the software rasteriser.
        for (int i = 0; i < 60; i++) GameFrame(window);
        for (int i = 0; i < 60; i++) plain.Frame();
        plain.Snapshot();

        var game = new FrameTimes();
        var gameDraw = new FrameTimes();
        var bare = new FrameTimes();
        var clock = new Stopwatch();
        var process = Process.GetCurrentProcess();
        TimeSpan gameCpu = TimeSpan.Zero, bareCpu = TimeSpan.Zero;
        for (int round = 0; round < Rounds; round++)
        {
            var cpu = process.TotalProcessorTime;
            for (int i = 0; i < FramesPerRound; i++)
            {
                clock.Restart();
                window.Update(1f / 60f);
                double update = clock.Elapsed.TotalMilliseconds;
                window.Draw();
                double total = clock.Elapsed.TotalMilliseconds;
                game.Add(total);
                gameDraw.Add(total - update);
            }
            process.Refresh();
            gameCpu += process.TotalProcessorTime - cpu;
            cpu = process.TotalProcessorTime;
            for (int i = 0; i < FramesPerRound; i++)
            {
                clock.Restart();
                plain.Frame();
                bare.Add(clock.Elapsed.TotalMilliseconds);
            }
            process.Refresh();
            bareCpu += process.TotalProcessorTime - cpu;
        }

        int frames = Rounds * FramesPerRound;
        double gameCpuMs = gameCpu.TotalMilliseconds / frames, bareCpuMs = bareCpu.TotalMilliseconds / frames;
        double ratio = gameDraw.Percentile(50) / bare.Percentile(50);
        double cpuRatio = gameCpuMs / bareCpuMs;
        bool fast = game.Percentile(50) <= TargetFrameMs;
        bool cheap = ratio <= MostCostRatio;
        Console.WriteLine($"render: {plain.MeshCount} mesh renderers, {plain.RectangleCount} interface items, {Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}, {Rounds * FramesPerRound} frames each");
        Console.WriteLine($"  game frame (update + draw)   {game.Summary()}  ({1000 / game.Percentile(50):0} fps at p50)");
        Console.WriteLine($"  game drawing                 {gameDraw.Summary()}");
        Console.WriteLine($"  plain drawing loop           {bare.Summary()}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  processor time per frame, all threads: game {gameCpuMs:0.0} ms, plain loop {bareCpuMs:0.0} ms ({cpuRatio:0.00}; the host's frame included)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  drawing cost against the plain loop (p50 wall clock): {ratio:0.00} (at most {MostCostRatio:0.00})"));
        Console.WriteLine($"  60 frames per second at p50: {(fast ? "yes" : "no")}");
        return fast && cheap ? 0 : 1;
    }

    static void GameFrame(GameWindow window)
    {
        window.Update(1f / 60f);
        window.Draw();
    }

    /// The sample site and HUD, filled up with rows of small machines (every tenth one turning)
    /// to the benchmark's number of mesh renderers.
    static void Build(Scene s)
    {
        SampleScene.BuildSite(s);
        SampleScene.BuildHud(s);
        int count = s.Objects.Count(o => o.GetComponent<MeshRenderer>() != null);
        var shapes = new[] { Mesh.Box, Mesh.Cylinder, Mesh.Sphere, Mesh.Capsule, Mesh.Cone };
        var colors = new[] { Color.FromHex("#F2B400"), Color.FromHex("#3A3F44"), Color.FromHex("#C9C5BD"), Color.FromHex("#A27E5E") };
        for (int i = 0; count < Renderers; i++, count++)
        {
            var o = s.Add("Part");
            o.Transform.LocalPosition = new Vector3(-30 + (i % 30) * 2.2f, 0.6f, 40 + (i / 30) * 2.5f);
            o.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = shapes[i % shapes.Length];
            r.Material = new Material(colors[i % colors.Length]);
            if (i % 10 == 0) o.AddComponent<SampleSpin>();
        }
    }
}
