namespace Roadside.Platform;

/// An AdMob interstitial: loaded once, good for one show, which covers the screen until closed.
/// A house interstitial carries the maker's own advertisements.
public sealed class AdMobInterstitial(string adUnitId, bool house = false)
{
    int loadGeneration;
    bool loaded;
    FullScreenAd? shown;

    public string AdUnitId { get; } = adUnitId;

    public bool IsHouse { get; } = house;

    public AdRequest? LastRequest { get; private set; }

    /// On the screen now.
    public bool IsShowing => shown?.IsOpen == true;

    public void LoadAd(AdRequest request)
    {
        LastRequest = request;
        int generation = ++loadGeneration;
        SimulatedAds.After(SimulatedAds.LoadSeconds, () =>
        {
            if (generation == loadGeneration)
                loaded = SimulatedAds.LoadError(IsHouse ? SimulatedNetwork.AdMobHouseInterstitial : SimulatedNetwork.AdMobInterstitial) == null;
        });
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded) return;
        loaded = false;
        shown = FullScreenAd.Show(IsHouse ? "AdMob house ad" : "AdMob", SimulatedAds.NextHouseAd());
    }
}
