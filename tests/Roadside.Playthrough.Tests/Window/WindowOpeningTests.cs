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
        // Connections are counted from 1; each try is the game's own look at the display, then
        // the window library's connection. The display refuses the library once, or every time.
        using var display = new RefusingDisplay(keepsRefusing ? n => n % 2 == 0 : n => n == 2);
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
        }
    }
}
