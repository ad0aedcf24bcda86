using Roadside.Desktop;
using Roadside.Desktop.Sample;
using Roadside.Desktop.Window;

namespace Roadside.Bench;

/// The window's cost for a busy frame: 400 mesh renderers (some moving) and the full HUD of the
/// sample scene at 1280×720, against the bare loop replaying its frames (see <see cref="WindowRounds"/>).
/// Run it under a virtual display: `xvfb-run -a -s '-screen 0 1280x720x24' dotnet run -c Release --project bench -- render`.
public sealed class RenderBenchmark : IBenchmark
{
    const int Renderers = 400;

    public string Name => "render";

    public string Description => "window frame of 400 mesh renderers and a full HUD, against a bare replay of its frames";

    public int Run(string[] args)
    {
        var options = BenchOptions.Parse(args);
        if (!BenchOptions.HasDisplay(Name)) return 2;
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        host.Scenes.Register("RenderBenchmark", Build);
        host.Scenes.LoadNow("RenderBenchmark");
        using var window = new GameWindow(host, WindowSize.Default, holdTo60: false);
        var rounds = new WindowRounds(window);
        rounds.Play(60);
        var results = rounds.Measure(options.Rounds, options.Frames);
        Console.WriteLine($"render: {Renderers} mesh renderers and the sample HUD, {options.Rounds} rounds of {options.Frames} frames, {BenchOptions.Renderer()}");
        WindowRounds.Report("render", results);
        return 0;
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
