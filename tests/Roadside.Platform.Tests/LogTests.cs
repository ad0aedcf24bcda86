/*
 * Checks where log lines go while a host is alive and after it is gone, and that interpolated
 * lines cost no formatting when nobody listens. The host supplies the file and console outputs,
 * while Log.Capture adds a listener of its own that lasts until disposed.
 */
namespace Roadside.Platform.Tests;

public sealed class LogTests
{
    [Fact]
    public void LinesGoToTheLogFileInTheDataFolderWithErrorsMarkedAndToCaptures()
    {
        var folder = Directory.CreateTempSubdirectory("roadside-log-").FullName;
        try
        {
            using (var capture = Log.Capture())
            using (new GameHost(new HostOptions { DataFolder = folder }))
            {
                Log.Info("Dont destroy : Ads");
                Log.Error("rewarded video failed");
                // A capture keeps the error mark as a flag and the text unchanged; the "ERROR: "
                // prefix belongs to the file.
                Assert.Equal([new LogLine("Dont destroy : Ads", false), new LogLine("rewarded video failed", true)], capture.Lines);
            }
            Log.Info("after the host: console only");
            Assert.Equal(["Dont destroy : Ads", "ERROR: rewarded video failed"],
                File.ReadAllLines(Path.Combine(folder, "roadside.log")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AnInterpolatedLineIsFormattedOnlyWhenSomethingHearsTheLog()
    {
        var distance = new CountedFormatting(5.5f);
        using (new GameHost(new HostOptions { LogToConsole = false }))
        {
            Log.Info($"Distance: {distance}");
            // With no data folder, console or capture there is no listener. Passing an ordinary
            // string would already have called ToString once.
            Assert.Equal(0, distance.Formatted);

            using var capture = Log.Capture();
            Log.Info($"Distance: {distance}");
            Assert.Equal(1, distance.Formatted);
            // Built from the bare float so that the comparison does not raise the counter.
            Assert.Equal([new LogLine($"Distance: {5.5f}", false)], capture.Lines);
        }
    }

    sealed class CountedFormatting(float value)
    {
        public int Formatted;

        public override string ToString()
        {
            Formatted++;
            return value.ToString();
        }
    }
}
