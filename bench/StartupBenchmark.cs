using System.Diagnostics;
using System.Globalization;
using Roadside.Desktop;
using Roadside.Desktop.Window;
using Roadside.Game;

namespace Roadside.Bench;

/// How much longer than its 3 s splash the game takes to reach the main menu in the window, as a
/// player starts it: from the process's start to the first drawn frame of the menu, less the
/// splash. The frames run on the wall clock, as in play.
public sealed class StartupBenchmark : IBenchmark
{
    const double SplashSeconds = 3.0;

    public string Name => "startup";

    public string Description => "seconds from the process's start to the main menu in the window, beyond the 3 s splash";

    public int Run(string[] args)
    {
        if (!BenchOptions.HasDisplay(Name)) return 2;
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Since() => (DateTime.UtcNow - started).TotalSeconds;
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        // As the game does: it starts while the window opens.
        using var window = new GameWindow(host, WindowSize.Default, holdTo60: true, whileOpening: () =>
        {
            RoadsideGame.Install(host);
            RoadsideGame.Start(host, null);
        });
        double windowOpen = Since();
        var clock = Stopwatch.StartNew();
        double last = 0, longest = 0, titleCard = 0;
        int frames = 0;
        var loop = new FrameLoop(window, period: 1.0 / 60.0);
        loop.Start(1f / 60f);
        while (true)
        {
            double now = clock.Elapsed.TotalSeconds;
            longest = Math.Max(longest, now - last);
            last = now;
            loop.Draw();
            bool menu = host.Scenes.ActiveScene.Name == "MainMenu" && frames > 0;
            if (menu) loop.Show();
            else loop.Next();
            if (frames == 0) titleCard = Since();
            frames++;
            if (menu) break;
        }
        double total = Since();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup: window open (the game started meanwhile) {windowOpen:0.00} s after the process started; title card drawn at {titleCard:0.00} s; main menu drawn at {total:0.00} s; beyond the splash {total - SplashSeconds:0.00} s (longest frame {1000 * longest:0} ms, {frames} frames)"));
        return 0;
    }
}
