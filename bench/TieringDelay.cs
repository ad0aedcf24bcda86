using System.Diagnostics;

namespace Roadside.Bench;

/// The runtime compiles a method for speed only once no method has been called for the first time
/// in the last tenth of a second; a level played headless meets new code all through its first
/// seconds, so without this its quick first compilation would run almost to the end (and the
/// switch to the fast code, which allocates a little on the calling thread, would fall inside a
/// measurement). `./play --headless` starts the game the same way. A benchmark that wants it
/// re-runs itself in a child process with the setting made.
internal static class TieringDelay
{
    const string Setting = "DOTNET_TC_CallCountingDelayMs";

    public static bool IsOff => Environment.GetEnvironmentVariable(Setting) != null;

    /// Runs the benchmark again in a child process without the delay; returns its exit code.
    public static int RunWithout(IBenchmark benchmark, string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Started as `dotnet Roadside.Bench.dll`, the child is started the same way.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(TieringDelay).Assembly.Location);
        start.ArgumentList.Add(benchmark.Name);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment[Setting] = "0";
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
