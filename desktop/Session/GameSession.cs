using System.Diagnostics;
using Roadside.Desktop.Sample;
using Roadside.Desktop.Window;
using Roadside.Game;

namespace Roadside.Desktop.Session;

/// One run of the game as the command line asks for it: in the window or headless, with the
/// autopilot if asked, until the window closes, the game quits, or an exit rule says so.
public static class GameSession
{
    /// Frames in the window are held to 60 a second, unless `--fps` asks for them as fast as they go.
    const double FramePeriod = 1.0 / 60.0;

    /// Exit code when the game cannot start (no display, another copy on the data folder).
    public const int CannotStart = 1;

    public static int Run(CommandLineOptions options)
    {
        GameHost started;
        try { started = new GameHost(new HostOptions { DataFolder = options.DataDir ?? DataFolder.Default() }); }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"roadside: {e.Message}");
            return CannotStart;
        }
        using var host = started;
        host.Input.ScreenSize = new Vector2(options.Size.Width, options.Size.Height);
        GameWindow? window = null;
        try
        {
            if (!options.Headless)
            {
                // The game starts (its first scene is built) while the window opens; its autopilot
                // comes after the window's own input, so that its pointer is the one that counts.
                IInputSource? pilot = null;
                try { window = new GameWindow(host, options.Size, holdTo60: !options.Fps, whileOpening: () => pilot = Start(host, options)); }
                catch (InvalidOperationException e)
                {
                    Console.Error.WriteLine($"roadside: {e.Message}");
                    return CannotStart;
                }
                if (pilot != null) host.Input.AddSource(pilot);
            }
            else if (Start(host, options) is { } pilot) host.Input.AddSource(pilot);
            // Frame times are kept only when asked for: a long run without --fps keeps nothing.
            var times = options.Fps ? new FrameTimes() : null;
            int code = window != null ? RunWindowed(host, window, options, times) : RunHeadless(host, options, times);
            if (times != null) Console.WriteLine(times.Summary());
            return code;
        }
        finally
        {
            window?.Dispose();
        }
    }

    /// Starts the game as asked and returns its autopilot, if it plays under one (for the caller
    /// to add to the input).
    static IInputSource? Start(GameHost host, CommandLineOptions options)
    {
        if (options.Sample)
        {
            SampleScene.Load(host);
            return null;
        }
        RoadsideGame.Install(host);
        if (options.Yard)
        {
            RoadsideGame.StartYard(host);
            return options.Autoplay ? RoadsideGame.YardTour() : null;
        }
        int? level = options.Level;
        if (options.Autoplay && level == null) level = Math.Clamp(host.Store.GetInt("level", 1), 1, RoadsideGame.LevelCount);
        RoadsideGame.Start(host, level);
        if (!options.Autoplay) return null;
        var pilot = RoadsideGame.AutopilotFor(level!.Value);
        if (pilot == null) Console.Error.WriteLine($"roadside: level {level} has no autopilot yet; play it yourself");
        return pilot;
    }

    static LevelOutcome Outcome(CommandLineOptions options) => options.Sample ? LevelOutcome.Playing : RoadsideGame.Outcome;

    static int RunHeadless(GameHost host, CommandLineOptions options, FrameTimes? times)
    {
        var watch = new ExitWatch(options);
        var frame = new Stopwatch();
        while (true)
        {
            frame.Restart();
            host.Frame();
            times?.Add(frame.Elapsed.TotalMilliseconds);
            if (watch.Check(Time.UnscaledTime, Outcome(options)) is int code) return code;
            if (App.QuitRequested) return 0;
        }
    }

    static int RunWindowed(GameHost host, GameWindow window, CommandLineOptions options, FrameTimes? times)
    {
        var watch = new ExitWatch(options);
        var loop = new FrameLoop(window, options.Fps ? null : FramePeriod, times: times);
        loop.Start(host.Options.FixedFrameTime);
        while (!window.CloseRequested)
        {
            bool shoot = options.ScreenshotPath != null && Time.UnscaledTime + 1e-6 >= options.ScreenshotAt;
            bool saved = loop.Draw(shoot ? options.ScreenshotPath : null);
            if (shoot) return saved ? 0 : 1;
            if (watch.Check(Time.UnscaledTime, Outcome(options)) is int code) return code;
            loop.Next();
        }
        return 0;
    }
}
