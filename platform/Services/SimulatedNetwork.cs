namespace Roadside.Platform;

/// The advertising services simulated on this machine, each with its own fill setting.
public enum SimulatedNetwork
{
    AdMobBanner,
    AdMobNative,
    AdMobInterstitial,
    AdMobHouseInterstitial,
    PexaVideo,
    PexaRewardedVideo,
    AppLovin,
}
