using System.Diagnostics;

namespace Roadside.Platform.Tests.Physics;

/// The same scene stepped the same way comes to rest the same, to the last bit, in every run of a
/// program: a playthrough that works once works every time. Runs within one process agree even
/// where runs of two processes do not, so the scene is settled by a separate program, twice.
public sealed class DeterminismTests
{
    static string Settle()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PhysicsSettle.dll"));
        using var settle = Process.Start(start)!;
        var output = settle.StandardOutput.ReadToEndAsync();
        var errors = settle.StandardError.ReadToEndAsync();
        Assert.True(settle.WaitForExit(60_000), "the settling program hung");
        Assert.True(settle.ExitCode == 0, errors.Result);
        return output.Result;
    }

    [Fact]
    public void PalletsAndAPlankComeToRestTheSameInEveryRunOfTheProgram()
    {
        string first = Settle();
        // A pose a line: position and rotation, seven numbers.
        Assert.Equal(4, first.Split('\n').Count(line => line.Split(' ').Length == 7));
        Assert.Equal(first, Settle());
    }
}
