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
}
