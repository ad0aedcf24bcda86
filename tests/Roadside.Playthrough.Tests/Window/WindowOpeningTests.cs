namespace Roadside.Playthrough.Tests.Window;

/// A display that refuses the window now and then (a busy display server resets new connections)
/// costs a retry; one that keeps refusing ends the game with one line and code 1, never a crash.
public sealed class WindowOpeningTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("roadside-opening-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedWindowIsAskedForAgainAndNeverCrashes(bool keepsRefusing)
    {
        if (!RefusingDisplay.CanStart) return;
        // Connections are counted from 1: the game looks at the display, then each try looks again
        // and the window library connects (a look refused is looked again). The display refuses
        // the library's first connection, or every second connection (the library's each time).
        using var display = new RefusingDisplay(keepsRefusing ? n => n % 2 == 0 : n => n == 3);
        string shot = Path.Combine(folder, "shot.png");

        var run = GameProcess.RunOnDisplay(display.Name, "--sample", "--screenshot", shot, "--at", "0.2", "--data-dir", Path.Combine(folder, "data"));

        if (keepsRefusing)
        {
            Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Errors}");
            Assert.Equal($"roadside: the window could not be opened on the display {display.Name} (4 tries); --headless plays without one", run.Errors.Trim());
        }
        else
        {
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            Assert.True(File.Exists(shot));
            Assert.True(display.Connections >= 5, $"the refused window was not asked for again ({display.Connections} connections)");
            // Until the window was up the game always held a connection (the last one closing
            // as the game ended may be counted already).
            Assert.True(display.TimesEmptied <= 1, $"the game left the display without a connection {display.TimesEmptied} times");
        }
    }
}
