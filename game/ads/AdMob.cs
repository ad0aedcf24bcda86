/*
 * Turns ad unit ids into loading ads and shows or hides them on demand. Requesting and showing are
 * separate steps: a request creates the ad object, stores it in its field and starts the load at
 * once, and a later call shows whatever that field holds. Banner and native calls do nothing
 * before the first request, while the interstitial calls report whether an ad was ready. Requests
 * share CreateRequest, and the view events end in log lines, apart from the native load, which may
 * also hide the view.
 */
namespace Roadside.Game;

/// Wraps the AdMob service for the SDK: one banner view, one native view, one interstitial and one
/// house interstitial, each replaced by its next request. Debug builds name the maker's test
/// devices in every request; the native view can be hidden the moment it has loaded.
public sealed class AdMob
{
    public AdMobBannerView? bannerView;
    AdMobNativeView? nativeExpressAdView;
    AdMobInterstitial? interstitial;
    AdMobInterstitial? houseInterstitial;
    public bool hideNative;

    readonly string note5, lgg2, s6, tab, lgg3, lgg3b, iphone5, ipad;

    /// The native view's size in the service's units.
    public static readonly AdSize NativeSize = new(360, 320);

    public AdMob()
    {
        // The list is read by position, so it must hold at least eight entries; a shorter one
        // throws here, in release builds too.
        var devices = AdSettings.Current.TestDevices;
        (note5, lgg2, s6, tab, lgg3, lgg3b, iphone5, ipad) =
            (devices[0], devices[1], devices[2], devices[3], devices[4], devices[5], devices[6], devices[7]);
    }

    public bool HasNativeView => nativeExpressAdView != null;

    public void RequestBanner(string adID, AdSize size, AdPosition position)
    {
        bannerView = new AdMobBannerView(adID, size, position);
        // Handlers are attached before LoadAd, so an event raised during the load call itself is
        // not missed.
        bannerView.OnAdLoaded += HandleOnAdLoaded;
        bannerView.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        bannerView.OnAdOpening += HandleOnAdOpened;
        bannerView.OnAdClosed += HandleOnAdClosed;
        bannerView.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        bannerView.LoadAd(CreateRequest());
    }

    public void ShowAdmobBanner() => bannerView?.Show();

    public void HideAdmobBanner() => bannerView?.Hide();

    public void RequestNativeExpressAdView(string adID, AdPosition position)
    {
        nativeExpressAdView = new AdMobNativeView(adID, NativeSize, position);
        // The native view has its own loaded handler because hideNative has to be checked at that
        // moment; its other four handlers are shared with the banner.
        nativeExpressAdView.OnAdLoaded += HandleOnAdLoadedNative;
        nativeExpressAdView.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        nativeExpressAdView.OnAdOpening += HandleOnAdOpened;
        nativeExpressAdView.OnAdClosed += HandleOnAdClosed;
        nativeExpressAdView.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        nativeExpressAdView.LoadAd(CreateRequest());
    }

    public void ShowAdmobNative() => nativeExpressAdView?.Show();

    public void HideAdmobNative() => nativeExpressAdView?.Hide();

    public void RequestInterstitial(string adUnitId)
    {
        // No events are attached here, so the outcome of the load is seen only when Show asks
        // IsLoaded.
        interstitial = new AdMobInterstitial(adUnitId);
        interstitial.LoadAd(CreateRequest());
    }

    public bool ShowInterstitial() => Show(interstitial);

    public void RequestHouseInterstitial(string adUnitId)
    {
        houseInterstitial = new AdMobInterstitial(adUnitId, house: true);
        houseInterstitial.LoadAd(CreateRequest());
    }

    public bool ShowHouseInterstitial() => Show(houseInterstitial);

    static bool Show(AdMobInterstitial? ad)
    {
        // False covers an ad that was not requested as well as one that is not loaded; nothing is
        // queued to appear later.
        if (ad == null || !ad.IsLoaded()) return false;
        ad.Show();
        return true;
    }

    AdRequest CreateRequest()
    {
        var builder = new AdRequestBuilder();
        if (App.IsDebugBuild)
            foreach (var device in new[] { note5, lgg2, s6, tab, lgg3, lgg3b, iphone5, ipad })
                builder.AddTestDevice(device);
        return builder.Build();
    }

    public void HandleOnAdLoaded() => Log.Info("OnAdLoaded event received.");

    public void HandleOnAdLoadedNative()
    {
        Log.Info("OnAdLoaded event received.");
        // The flag is read when the load completes, so setting it while a request is under way
        // still takes effect; after that, only HideAdmobNative hides the view.
        if (hideNative) HideAdmobNative();
    }

    public void HandleOnAdFailedToLoad(string message) => Log.Info("Interstitial Failed to load: " + message);

    public void HandleOnAdOpened() => Log.Info("HandleAdOpened event received");

    public void HandleOnAdClosed() => Log.Info("HandleAdClosed event received");

    public void HandleOnAdLeavingApplication() => Log.Info("HandleAdLeftApplication event received");
}
