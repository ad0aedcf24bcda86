using System.Diagnostics;

namespace Roadside.Playthrough.Tests.Window;

/// Runs the built game program (the copy beside the tests) as a player would start it.
internal static class GameProcess
{
    /// A run that has not ended in this long has hung.
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(params string[] args) => Run(withoutDisplay: false, args);

    /// Runs the program, optionally as if no display existed.
    public static Result Run(bool withoutDisplay, params string[] args) => Finish(Start(withoutDisplay, args), args);

    /// Runs the program with these environment variables added (a sound server to play through).
    public static Result RunWith(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = StartInfo(args);
        foreach (var (key, value) in environment) start.Environment[key] = value;
        return Finish(Process.Start(start)!, args);
    }

    /// Runs the program on the given X display.
    public static Result RunOnDisplay(string display, params string[] args)
    {
        var start = StartInfo(args);
        start.Environment["DISPLAY"] = display;
        return Finish(Process.Start(start)!, args);
    }

    /// Starts the program and leaves it running; its output and errors are the caller's to read.
    public static Process Start(bool withoutDisplay, params string[] args)
    {
        var start = StartInfo(args);
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        return Process.Start(start)!;
    }

    static ProcessStartInfo StartInfo(string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "roadside.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    static Result Finish(Process process, string[] args)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"roadside {string.Join(' ', args)} did not exit within {Limit.TotalSeconds} s");
            }
            return new Result(process.ExitCode, output.Result, errors.Result);
        }
    }
}
