using System.Globalization;
using Roadside.Desktop;
using Roadside.Desktop.Window;
using Roadside.Game;

namespace Roadside.Bench;

/// Bytes allocated per frame of steady play on the main thread, for the main menu and each built
/// level under its autopilot, split into the host's frame, the sound's hand-over and the drawing.
/// In the window when there is a display, else headless (no drawing then). `--level N` measures
/// that level alone (0 the main menu). Besides the mean it says how many frames allocated at all and
/// what the median frame did, which tells steady garbage (every frame) from what an event of play
/// costs once (a level step reached, a car released onto the road).
public sealed class AllocationBenchmark : IBenchmark
{
    const float WarmUpSeconds = 8f;
    const int Frames = 600;

    public string Name => "alloc";

    public string Description => "bytes allocated per frame of steady play: the main menu and each built level";

    public int Run(string[] args)
    {
        bool windowed = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        using var sampler = new AllocationSampler();
        int? only = args.Length > 0 ? BenchOptions.Parse(args).Level : null;
        foreach (int level in LevelCatalog.Built.Select(l => l.Number).Prepend(0).Where(l => only == null || l == only))
        {
            using var host = new GameHost(new HostOptions { LogToConsole = false });
            using var window = windowed ? new GameWindow(host, WindowSize.Default, holdTo60: false) : null;
            RoadsideGame.Install(host);
            RoadsideGame.Start(host, level == 0 ? null : level);
            if (level > 0 && RoadsideGame.AutopilotFor(level) is { } pilot) host.Input.AddSource(pilot);
            for (int i = 0; i < WarmUpSeconds * 60; i++) Frame(host, window);

            long frame = 0, sound = 0, drawing = 0;
            var perFrame = new long[Frames];
            sampler.Listening = true;
            for (int i = 0; i < Frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                if (window != null) window.Step(1f / 60f);
                else host.Frame();
                long afterFrame = GC.GetAllocatedBytesForCurrentThread();
                window?.MixSound();
                long afterSound = GC.GetAllocatedBytesForCurrentThread();
                window?.Draw();
                long afterDrawing = GC.GetAllocatedBytesForCurrentThread();
                frame += afterFrame - before;
                sound += afterSound - afterFrame;
                drawing += afterDrawing - afterSound;
                perFrame[i] = afterDrawing - before;
            }
            sampler.Listening = false;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"alloc level {level}{(windowed ? "" : " (headless)")}: {(frame + sound + drawing) / (double)Frames:0} bytes a frame: host frame {frame / (double)Frames:0}, sound {sound / (double)Frames:0}, drawing {drawing / (double)Frames:0}; {perFrame.Count(b => b > 0)} of {Frames} frames allocated, the median frame {Median(perFrame)} bytes"));
            Console.WriteLine($"  sampled: {sampler.Top(8)}");
        }
        return 0;
    }

    static long Median(long[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    static void Frame(GameHost host, GameWindow? window)
    {
        if (window == null)
        {
            host.Frame();
            return;
        }
        window.Update(1f / 60f);
        window.Draw();
    }
}
