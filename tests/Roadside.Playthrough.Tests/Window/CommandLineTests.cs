using Roadside.Desktop;
using Roadside.Desktop.Session;

namespace Roadside.Playthrough.Tests.Window;

public sealed class CommandLineTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("roadside-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--levle 3", "unknown option '--levle'")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--level", "--level needs a value")]
    [InlineData("--level 0", "--level wants a number from 1 to 10, not '0'")]
    [InlineData("--level 11", "--level wants a number from 1 to 10, not '11'")]
    [InlineData("--level three", "--level wants a number from 1 to 10, not 'three'")]
    [InlineData("--timeout -5", "--timeout wants seconds (a number above 0), not '-5'")]
    [InlineData("--timeout 0", "--timeout wants seconds (a number above 0), not '0'")]
    [InlineData("--size 1280", "--size wants WIDTHxHEIGHT between 320x240 and 8192x8192, not '1280'")]
    [InlineData("--size 100x100", "--size wants WIDTHxHEIGHT between 320x240 and 8192x8192, not '100x100'")]
    [InlineData("--screenshot shot.jpg", "--screenshot saves a PNG picture; the path must end in .png, not 'shot.jpg'")]
    [InlineData("--at 3", "--at goes with --screenshot PATH")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window; leave out --headless")]
    [InlineData("--fps=yes", "--fps takes no value")]
    [InlineData("--sample --level 2", "--sample shows the sample scene; it does not play a level")]
    public void ABadCommandLineIsRefusedWithOneLineAndCode2(string line, string message)
    {
        var args = line.Split(' ');
        var e = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));
        Assert.Equal(message, e.Message);

        var errors = new StringWriter();
        var previous = Console.Error;
        Console.SetError(errors);
        try { Assert.Equal(2, Program.Main(args)); }
        finally { Console.SetError(previous); }
        Assert.Equal($"roadside: {message} (see --help)", errors.ToString().TrimEnd('\n'));
    }

    [Fact]
    public void EveryOptionIsReadAndListedInTheHelp()
    {
        var o = CommandLineOptions.Parse(
            ["--level", "4", "--autoplay", "--exit-on-complete", "--timeout", "90.5", "--screenshot", "out/s.png", "--at=2.5",
             "--fps", "--data-dir", folder, "--size", "1600x900"]);
        Assert.Equal(4, o.Level);
        Assert.True(o.Autoplay && o.ExitOnComplete && o.Fps && !o.Headless);
        Assert.Equal(90.5, o.TimeoutSeconds);
        Assert.Equal(Path.GetFullPath("out/s.png"), o.ScreenshotPath);
        Assert.Equal(2.5, o.ScreenshotAt);
        Assert.Equal(folder, o.DataDir);
        Assert.Equal(new WindowSize(1600, 900), o.Size);
        Assert.Equal(CommandLineOptions.DefaultScreenshotAt, CommandLineOptions.Parse(["--screenshot", "a.png"]).ScreenshotAt);

        foreach (var option in new[] { "--level", "--autoplay", "--headless", "--exit-on-complete", "--timeout", "--screenshot", "--at",
                     "--fps", "--data-dir", "--print-progress", "--reset-progress", "--size", "--sample", "--help" })
            Assert.Contains(option + " ", CommandLineHelp.Text);
    }

    [Fact]
    public void ProgressIsPrintedWithItsDefaultsAndCanBeCleared()
    {
        var print = CommandLineOptions.Parse(["--print-progress", "--data-dir", folder]);
        var output = new StringWriter();
        ProgressCommands.Run(print, output);
        Assert.Equal("level=1 levelUnlock=1 score=0 rateUs=1 control=1", output.ToString().Trim());

        var store = KeyValueStore.Open(folder);
        store.SetInt("level", 4);
        store.SetInt("levelUnlock", 6);
        store.SetInt("rateUs", 3);
        store.Flush();
        output = new StringWriter();
        ProgressCommands.Run(print, output);
        Assert.Equal("level=4 levelUnlock=6 score=0 rateUs=3 control=1", output.ToString().Trim());

        output = new StringWriter();
        ProgressCommands.Run(CommandLineOptions.Parse(["--reset-progress", "--print-progress", "--data-dir", folder]), output);
        Assert.Equal("level=1 levelUnlock=1 score=0 rateUs=1 control=1", output.ToString().Trim());
        Assert.Equal(0, KeyValueStore.Open(folder).Count);
    }

    [Theory]
    [InlineData("--timeout 1", 0)]
    [InlineData("--exit-on-complete --timeout 1", 1)]
    public void AHeadlessRunEndsAfterItsTimeout(string options, int exitCode)
    {
        var args = $"--sample --headless --data-dir {folder} {options}".Split(' ');
        Assert.Equal(exitCode, GameSession.Run(CommandLineOptions.Parse(args)));
    }

    [Fact]
    public void FrameTimesAreSummedUpAsPercentiles()
    {
        var times = new FrameTimes();
        for (int i = 1; i <= 100; i++) times.Add(i);
        Assert.Equal("frame-ms p50=50.00 p95=95.00 p99=99.00", times.Summary());
        Assert.Equal("frame-ms p50=0.00 p95=0.00 p99=0.00", new FrameTimes().Summary());
    }
}
