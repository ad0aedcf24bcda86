/*
 * Checks the desktop program's command line from the parsing of its options to the exit codes and
 * text it ends with, and the frame time figures. Most tests call the parser, the progress commands
 * or a session directly in the test process; the one about two copies starts real processes, since
 * it needs a rival that holds the data folder. Progress and settings pass between a test and the
 * commands through files in a temporary folder, so a store must be flushed before a command can
 * see its values, and opened anew to see what the command left.
 */
using Roadside.Desktop;
using Roadside.Desktop.Session;
using Roadside.Game;

namespace Roadside.Playthrough.Tests.Window;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, each row of a theory included, so every case
    /// starts with an empty folder and none sees another's progress.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("roadside-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row is split at its spaces, so no argument here can hold one. The numbers sit around
    /// the limits: 0 and 11 are the neighbours of levels 1 to 10, and 2e6 reads as a number but
    /// exceeds 1000000.
    /// </summary>
    [Theory]
    [InlineData("--levle 3", "unknown option '--levle'")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--level", "--level needs a value")]
    [InlineData("--level 0", "--level wants a number from 1 to 10, not '0'")]
    [InlineData("--level 11", "--level wants a number from 1 to 10, not '11'")]
    [InlineData("--level three", "--level wants a number from 1 to 10, not 'three'")]
    [InlineData("--timeout -5", "--timeout wants seconds (a number above 0, at most 1000000), not '-5'")]
    [InlineData("--timeout 0", "--timeout wants seconds (a number above 0, at most 1000000), not '0'")]
    [InlineData("--timeout 2e6", "--timeout wants seconds (a number above 0, at most 1000000), not '2e6'")]
    [InlineData("--timeout NaN", "--timeout wants seconds (a number above 0, at most 1000000), not 'NaN'")]
    [InlineData("--screenshot a.png --at -1", "--at wants seconds (a number from 0 to 1000000), not '-1'")]
    [InlineData("--print-progress --level 2", "--print-progress does not start the game; leave out --level")]
    [InlineData("--reset-progress --headless", "--reset-progress does not start the game; leave out --headless")]
    [InlineData("--reset-settings --autoplay", "--reset-settings does not start the game; leave out --autoplay")]
    [InlineData("--screenshot /nowhere/at/all/shot.png", "--screenshot saves into a folder that does not exist: '/nowhere/at/all'")]
    [InlineData("--size 1280", "--size wants WIDTHxHEIGHT between 320x240 and 8192x8192, not '1280'")]
    [InlineData("--size 100x100", "--size wants WIDTHxHEIGHT between 320x240 and 8192x8192, not '100x100'")]
    [InlineData("--screenshot shot.jpg", "--screenshot saves a PNG picture; the path must end in .png, not 'shot.jpg'")]
    [InlineData("--at 3", "--at goes with --screenshot PATH")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window; leave out --headless")]
    [InlineData("--fps=yes", "--fps takes no value")]
    [InlineData("--sample --level 2", "--sample shows the sample scene; it does not play a level")]
    [InlineData("--yard --level 2", "--yard and --level are two places to start; give one")]
    [InlineData("--print-progress --yard", "--print-progress does not start the game; leave out --yard")]
    public void ABadCommandLineIsRefusedWithOneLineAndCode2(string line, string message)
    {
        var args = line.Split(' ');
        // The parser is asked first, for the bare message; the whole program then gets the same
        // arguments, to show that it turns the exception into exit code 2 and one line of text.
        var e = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));
        Assert.Equal(message, e.Message);

        var errors = new StringWriter();
        // Console.Error belongs to the whole process, so it is put back even when the assertion
        // fails; otherwise later tests would write into this writer.
        var previous = Console.Error;
        Console.SetError(errors);
        try { Assert.Equal(2, Program.Main(args)); }
        finally { Console.SetError(previous); }
        // Comparing the whole text, less its line end, also rules out a stack trace or a second
        // line.
        Assert.Equal($"roadside: {message} (see --help)", errors.ToString().TrimEnd('\n'));
    }

    [Fact]
    public void EveryOptionIsReadAndListedInTheHelp()
    {
        // The picture goes into the test's own folder because a path into a folder that does not
        // exist is refused.
        string shot = Path.Combine(folder, "s.png");
        // Values come in both forms, as the next argument and after an equals sign (--at=2.5).
        // --headless is left out, as it cannot go with --screenshot.
        var o = CommandLineOptions.Parse(
            ["--level", "4", "--autoplay", "--exit-on-complete", "--timeout", "90.5", "--screenshot", shot, "--at=2.5",
             "--fps", "--data-dir", folder, "--size", "1600x900"]);
        Assert.Equal(4, o.Level);
        Assert.True(o.Autoplay && o.ExitOnComplete && o.Fps && !o.Headless);
        Assert.Equal(90.5, o.TimeoutSeconds);
        Assert.Equal(shot, o.ScreenshotPath);
        Assert.Equal(2.5, o.ScreenshotAt);
        Assert.Equal(folder, o.DataDir);
        Assert.Equal(new WindowSize(1600, 900), o.Size);
        Assert.Equal(CommandLineOptions.DefaultScreenshotAt, CommandLineOptions.Parse(["--screenshot", "a.png"]).ScreenshotAt);
        // Seconds may be written in any plain decimal form, an exponent included.
        Assert.Equal(1e6, CommandLineOptions.Parse(["--timeout", "1e6"]).TimeoutSeconds);
        Assert.Equal(0, CommandLineOptions.Parse(["--screenshot", "a.png", "--at", "0"]).ScreenshotAt);
        Assert.True(CommandLineOptions.Parse(["--yard", "--autoplay"]).Yard);

        // The space after the name keeps a longer word that merely begins with it from counting as
        // its entry. A new option has to be added to this list by hand to be checked.
        foreach (var option in new[] { "--level", "--yard", "--autoplay", "--headless", "--exit-on-complete", "--timeout", "--screenshot", "--at",
                     "--fps", "--data-dir", "--print-progress", "--reset-progress", "--reset-settings", "--size", "--sample", "--help" })
            Assert.Contains(option + " ", CommandLineHelp.Text);
    }

    [Fact]
    public void ProgressIsPrintedWithItsDefaultsAndCanBeCleared()
    {
        var print = CommandLineOptions.Parse(["--print-progress", "--data-dir", folder]);
        var output = new StringWriter();
        ProgressCommands.Run(print, output, TextWriter.Null);
        // Nothing has been stored yet, so these are the defaults: a missing key prints as its
        // default, not as an error or a gap.
        Assert.Equal("level=1 levelUnlock=1 score=0 rateUs=1 control=1", output.ToString().Trim());

        var store = KeyValueStore.Open(folder);
        store.SetInt("level", 4);
        store.SetInt("levelUnlock", 6);
        store.SetInt("rateUs", 3);
        store.Flush();
        output = new StringWriter();
        ProgressCommands.Run(print, output, TextWriter.Null);
        // score and control were not stored, so they still show their defaults beside the three
        // stored values.
        Assert.Equal("level=4 levelUnlock=6 score=0 rateUs=3 control=1", output.ToString().Trim());

        var settings = KeyValueStore.Open(folder, GameSettings.FileName);
        settings.SetInt(GameSettings.MusicVolume.Key, 30);
        settings.Flush();

        output = new StringWriter();
        // With both options given the clearing comes first: the line printed shows the defaults,
        // not level 4.
        ProgressCommands.Run(CommandLineOptions.Parse(["--reset-progress", "--print-progress", "--data-dir", folder]), output, TextWriter.Null);
        Assert.Equal("level=1 levelUnlock=1 score=0 rateUs=1 control=1", output.ToString().Trim());
        // No keys remain at all: the progress is removed, not overwritten with default values.
        Assert.Equal(0, KeyValueStore.Open(folder).Count);
        // The settings are cleared only when asked for, and then the progress stays.
        Assert.Equal(30, KeyValueStore.Open(folder, GameSettings.FileName).GetInt(GameSettings.MusicVolume.Key));
        store = KeyValueStore.Open(folder);
        store.SetInt("level", 2);
        store.Flush();
        output = new StringWriter();
        Assert.Equal(0, ProgressCommands.Run(CommandLineOptions.Parse(["--reset-settings", "--data-dir", folder]), output, TextWriter.Null));
        Assert.Equal($"settings restored to their defaults in {folder}", output.ToString().Trim());
        Assert.Equal(0, KeyValueStore.Open(folder, GameSettings.FileName).Count);
        Assert.Equal(2, KeyValueStore.Open(folder).GetInt("level"));
    }

    [Fact]
    public void ProgressThatCannotBeClearedSaysSoInOneLineAndFails()
    {
        var store = KeyValueStore.Open(folder);
        store.SetInt("levelUnlock", 6);
        // The progress must reach the disk before the obstacle below is put in place, as this same
        // kind of write is what the obstacle stops.
        Assert.True(store.Flush());
        // A folder where the partial file goes: nothing, not even root, can write the progress.
        Directory.CreateDirectory(Path.Combine(folder, "progress.dat.tmp", "in the way"));

        var (output, errors) = (new StringWriter(), new StringWriter());
        int code = ProgressCommands.Run(CommandLineOptions.Parse(["--reset-progress", "--data-dir", folder]), output, errors);

        Assert.Equal(ProgressCommands.NotCleared, code);
        Assert.Equal("", output.ToString());
        var line = Assert.Single(errors.ToString().TrimEnd('\n').Split('\n'));
        Assert.StartsWith("roadside: the progress was not cleared: ", line);
        // Read back from the disk: the failed clearing left the old progress whole.
        Assert.Equal(6, KeyValueStore.OpenReadOnly(folder).GetInt("levelUnlock"));
    }

    [Fact]
    public void ASecondCopyOfTheGameOnTheSameDataFolderSaysSoAndEndsWhileTheProgressStillReads()
    {
        var store = KeyValueStore.Open(folder);
        store.SetInt("levelUnlock", 3);
        Assert.True(store.Flush());
        using var first = GameProcess.Start(withoutDisplay: true, "--headless", "--data-dir", folder);
        try
        {
            // Its first line is written once it holds the folder.
            Assert.NotNull(first.StandardOutput.ReadLine());
            // Both pipes are drained from here on, or the first copy could block once one of them
            // filled up.
            _ = first.StandardOutput.ReadToEndAsync();
            _ = first.StandardError.ReadToEndAsync();

            var second = GameProcess.Run("--headless", "--level", "2", "--data-dir", folder);
            Assert.Equal((GameSession.CannotStart, $"roadside: the game is already running with the data folder {folder}"),
                (second.ExitCode, second.Errors.Trim()));
            // Printing only reads, so it works while the folder is held; clearing, just below, is
            // refused.
            var print = GameProcess.Run("--print-progress", "--data-dir", folder);
            Assert.Equal(0, print.ExitCode);
            Assert.StartsWith("level=1 levelUnlock=3 ", print.Output);
            var reset = GameProcess.Run("--reset-progress", "--data-dir", folder);
            Assert.Equal((ProgressCommands.NotCleared, $"roadside: the game is already running with the data folder {folder}; the progress was not cleared"),
                (reset.ExitCode, reset.Errors.Trim()));
        }
        finally
        {
            // Disposing a Process does not end it, so it is killed here, and waited for so that
            // its hold on the folder is gone before the next command.
            first.Kill();
            first.WaitForExit();
        }
        // However the first copy ended, the folder is free again.
        Assert.Equal(0, GameProcess.Run("--reset-progress", "--data-dir", folder).ExitCode);
        Assert.Equal(0, KeyValueStore.OpenReadOnly(folder).Count);
    }

    /// <summary>
    /// Running out of time is a normal end with code 0, unless --exit-on-complete asked for
    /// completion: then the timeout means that it was not reached, and the code is 1.
    /// </summary>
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
        // With the values 1 to 100 each percentile is its own number: 95 of the 100 are at most
        // 95. No frames at all give zeros.
        Assert.Equal("frame-ms p50=50.00 p95=95.00 p99=99.00", times.Summary());
        Assert.Equal("frame-ms p50=0.00 p95=0.00 p99=0.00", new FrameTimes().Summary());
    }

    [Fact]
    public void FrameTimesOfALongRunTakeBoundedMemoryAndStillGiveThePercentiles()
    {
        var times = new FrameTimes();
        // This counts all that the thread allocates, freed or not, so a list that grows and drops
        // its old arrays would show too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Eight hours at 60 frames a second.
        for (int i = 0; i < 8 * 3600 * 60; i++) times.Add(i % 100 + 1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 1 << 20, $"{allocated} bytes allocated for frame times");
        // The ranges leave 1 ms either way, so the percentiles may be approximate, as a summary of
        // bounded size needs.
        Assert.InRange(times.Percentile(50), 49, 51);
        Assert.InRange(times.Percentile(95), 94, 96);
        Assert.InRange(times.Percentile(99), 98, 100);
    }
}
