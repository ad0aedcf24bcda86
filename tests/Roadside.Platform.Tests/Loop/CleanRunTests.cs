namespace Roadside.Platform.Tests.Loop;

/// Engine state that holds for a whole run (the steering mode, the network limits, the audio
/// switch, the simulated advertising) starts from its defaults with every new host.
public sealed class CleanRunTests
{
    [Fact]
    public void ANewHostStartsEveryRunWideSettingFromItsDefault()
    {
        using (new GameHost())
        {
            VehicleController.SteeringMode = SteeringMode.Wheel;
            NetSettings.Timeout = TimeSpan.FromSeconds(1);
            AudioListener.Pause = true;
            AudioListener.Volume = 0.2f;
            SimulatedAds.SetFill(SimulatedNetwork.AppLovin, AdFill.Fail);
            PexaAds.Initialize("7");
            AppLovin.InitializeSdk();
            CloudDatabase.SetDefaultDatabaseUrl("https://db.example/");
        }

        using var next = new GameHost();
        Assert.Equal(SteeringMode.Arrows, VehicleController.SteeringMode);
        Assert.Equal(TimeSpan.FromSeconds(15), NetSettings.Timeout);
        Assert.Equal((false, 1f), (AudioListener.Pause, AudioListener.Volume));
        Assert.Equal(AdFill.Fill, SimulatedAds.FillOf(SimulatedNetwork.AppLovin));
        Assert.False(PexaAds.IsInitialized || AppLovin.IsInitialized);
        Assert.Null(CloudDatabase.DefaultDatabaseUrl);
    }
}
