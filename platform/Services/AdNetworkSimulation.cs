namespace Roadside.Platform;

/// Scene data for the simulated advertising services, placed on the game's advertising object:
/// how each network fills (set one to no fill or to fail to watch the fall-backs), the video
/// network's game identifier, the house advertisements shown and the colours of their cards.
public sealed class AdNetworkSimulation : Component
{
    public AdFill admobBanner = AdFill.Fill;
    public AdFill admobNative = AdFill.Fill;
    public AdFill admobInterstitial = AdFill.Fill;
    public AdFill admobHouseInterstitial = AdFill.Fill;
    public AdFill pexaVideo = AdFill.Fill;
    public AdFill pexaRewardedVideo = AdFill.Fill;
    public AdFill appLovin = AdFill.Fill;
    public string pexaGameId = "";
    public List<HouseAd> houseAds = [];
    public AdTheme theme = new();

    protected override void onCreate()
    {
        SimulatedAds.SetFill(SimulatedNetwork.AdMobBanner, admobBanner);
        SimulatedAds.SetFill(SimulatedNetwork.AdMobNative, admobNative);
        SimulatedAds.SetFill(SimulatedNetwork.AdMobInterstitial, admobInterstitial);
        SimulatedAds.SetFill(SimulatedNetwork.AdMobHouseInterstitial, admobHouseInterstitial);
        SimulatedAds.SetFill(SimulatedNetwork.PexaVideo, pexaVideo);
        SimulatedAds.SetFill(SimulatedNetwork.PexaRewardedVideo, pexaRewardedVideo);
        SimulatedAds.SetFill(SimulatedNetwork.AppLovin, appLovin);
        if (houseAds.Count > 0) SimulatedAds.HouseAds = houseAds.ToArray();
        SimulatedAds.Theme = theme;
        if (pexaGameId.Length > 0) PexaAds.Initialize(pexaGameId);
    }
}
