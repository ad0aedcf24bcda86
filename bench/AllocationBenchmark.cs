using System.Globalization;
using Roadside.Desktop;
using Roadside.Desktop.Window;
using Roadside.Game;
using Roadside.Platform;

namespace Roadside.Bench;

/// Bytes allocated per frame of steady play on the main thread, for the main menu, each built
/// level under its autopilot and the yard under its tour, split into the host's frame, the sound's
/// hand-over and the drawing. In the window when there is a display, else headless (no drawing
/// then). `--level N` measures that level alone (0 the main menu), `--yard` the yard alone. Besides
/// the mean it says how many frames allocated at all and what the median frame did, which tells
/// steady garbage (every frame) from what an event of play costs once (a level step reached, a car
/// released onto the road), and names the sites that allocated: the component and hook, delayed
/// call or message, or the phase of the frame or of the drawing outside them. It measures from
/// `--from S` seconds into play (8 unless told) to `--to S` (60 unless told), so that the warm-up
/// (first sends, first looks of the renderer's lists) stays out and most of a level's play is in.
public sealed class AllocationBenchmark : IBenchmark
{
    const int SitesShown = 12;
    const int Yard = -1;

    public string Name => "alloc";

    public string Description => "bytes allocated per frame of steady play: the main menu, each built level and the yard";

    public int Run(string[] args)
    {
        // The runtime's switch to fast code allocates a little as it happens; without the delay it
        // is over within the warm-up rather than anywhere in the first minute.
        if (!TieringDelay.IsOff) return TieringDelay.RunWithout(this, args);
        bool windowed = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        float from = Option(args, "--from") ?? 8f, to = Option(args, "--to") ?? 60f;
        int frames = Math.Max(1, (int)MathF.Round((to - from) * 60f));
        int? only = args.Contains("--yard") ? Yard : (int?)Option(args, "--level");
        var places = LevelCatalog.Built.Select(l => l.Number).Prepend(0).Append(Yard).Where(l => only == null || l == only);
        foreach (int place in places)
        {
            using var host = new GameHost(new HostOptions { LogToConsole = false });
            using var window = windowed ? new GameWindow(host, WindowSize.Default, holdTo60: false) : null;
            RoadsideGame.Install(host);
            if (place == Yard)
            {
                RoadsideGame.StartYard(host);
                host.Input.AddSource(RoadsideGame.YardTour());
            }
            else
            {
                RoadsideGame.Start(host, place == 0 ? null : place);
                if (place > 0 && RoadsideGame.AutopilotFor(place) is { } pilot) host.Input.AddSource(pilot);
            }
            for (int i = 0; i < from * 60; i++) Frame(host, window);

            long frame = 0, sound = 0, drawing = 0;
            var perFrame = new long[frames];
            AllocationTally.Start();
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                if (window != null)
                {
                    window.PollInput();
                    window.Step(1f / 60f);
                }
                else host.Frame();
                long afterFrame = GC.GetAllocatedBytesForCurrentThread();
                window?.MixSound();
                long afterSound = GC.GetAllocatedBytesForCurrentThread();
                window?.Draw();
                window?.Present();
                long afterDrawing = GC.GetAllocatedBytesForCurrentThread();
                frame += afterFrame - before;
                sound += afterSound - afterFrame;
                drawing += afterDrawing - afterSound;
                perFrame[i] = afterDrawing - before;
            }
            AllocationTally.Stop();
            string name = place == Yard ? "yard" : $"level {place}";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"alloc {name}{(windowed ? "" : " (headless)")}, {from:0.#} s to {to:0.#} s: {(frame + sound + drawing) / (double)frames:0.0} bytes a frame: host frame {frame / (double)frames:0.0}, sound {sound / (double)frames:0.0}, drawing {drawing / (double)frames:0.0}; {perFrame.Count(b => b > 0)} of {frames} frames allocated, the median frame {Median(perFrame)} bytes"));
            foreach (string site in AllocationTally.Top(SitesShown)) Console.WriteLine($"  {site}");
        }
        return 0;
    }

    static float? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? float.Parse(args[at + 1], CultureInfo.InvariantCulture) : null;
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
        window.PollInput();
        window.Update(1f / 60f);
        window.Draw();
        window.Present();
    }
}
