using Roadside.Game;
using StbImageSharp;

namespace Roadside.Playthrough.Tests.Window;

/// The real program opens its window, draws, saves a screenshot and exits; the picture must show
/// a scene, not a blank or single-coloured window.
public sealed class ScreenshotTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("roadside-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// The sample scene; the game from its start once it has a main menu; and a few levels, each
    /// once it has an autopilot to play it.
    public static TheoryData<string, string[]> Runs()
    {
        var runs = new TheoryData<string, string[]> { { "sample", ["--sample", "--at", "1.5"] } };
        bool hasMenu;
        using (var host = new GameHost())
        {
            RoadsideGame.Install(host);
            hasMenu = host.Scenes.IsRegistered("MainMenu");
        }
        if (hasMenu) runs.Add("start", ["--at", "3"]);
        foreach (int level in new[] { 1, 3, 5, 7, 9 })
            if (RoadsideGame.AutopilotFor(level) != null)
                runs.Add($"level{level}", ["--level", level.ToString(), "--autoplay", "--at", "8"]);
        return runs;
    }

    [WindowTheory]
    [MemberData(nameof(Runs))]
    public void TheWindowDrawsAScene(string name, string[] options)
    {
        string picture = Path.Combine(folder, name + ".png");
        var run = GameProcess.Run([.. options, "--screenshot", picture, "--data-dir", Path.Combine(folder, "data")]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");

        var image = ImageResult.FromMemory(File.ReadAllBytes(picture), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<(int, int, int)>();
        const int grid = 8;
        for (int gy = 0; gy < grid; gy++)
        {
            for (int gx = 0; gx < grid; gx++)
            {
                int x = (gx * 2 + 1) * image.Width / (grid * 2), y = (gy * 2 + 1) * image.Height / (grid * 2);
                int at = (y * image.Width + x) * 3;
                // Coarse buckets, so a smooth gradient alone does not count as many colours.
                colours.Add((image.Data[at] / 32, image.Data[at + 1] / 32, image.Data[at + 2] / 32));
            }
        }
        Assert.True(colours.Count >= 4, $"{name}: only {colours.Count} distinct colours across the picture");
    }

    [Fact]
    public void WithoutADisplayTheWindowSaysSoAndEnds()
    {
        var run = GameProcess.Run(withoutDisplay: true, "--sample", "--screenshot", Path.Combine(folder, "none.png"), "--data-dir", Path.Combine(folder, "data"));
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("roadside: there is no display to open the window on (is DISPLAY set?); --headless plays without one", run.Errors.Trim());
    }

    [WindowTheory]
    [InlineData("--sample")]
    public void AScreenshotThatCannotBeSavedEndsWithAnError(string scene)
    {
        // A folder where the picture's partial file goes: nothing, not even root, can write it.
        string shot = Path.Combine(folder, "shot.png");
        Directory.CreateDirectory(Path.Combine(shot + ".tmp", "in the way"));
        var run = GameProcess.Run(scene, "--screenshot", shot, "--at", "0.2", "--data-dir", Path.Combine(folder, "data"));
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("screenshot could not be saved", run.Errors + run.Output);
    }
}
