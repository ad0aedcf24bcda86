namespace Roadside.Game;

public sealed partial class ZenthoSdk
{
    bool ShowAdmobInterstitial()
    {
        bool shown = adMob.ShowInterstitial();
        // An interstitial is good for one show: the next one loads whether or not this one showed.
        adMob.RequestInterstitial(admobInterstitialID);
        return shown;
    }

    bool ShowAdmobHouseInterstitial()
    {
        bool shown = adMob.ShowHouseInterstitial();
        adMob.RequestHouseInterstitial(admobHouseInterstitialID);
        return shown;
    }

    bool ShowPexaAd()
    {
        bool shown = PexaAds.IsReady();
        if (shown) PexaAds.Show();
        Log.Info("Pexa ID : " + PexaAds.GameId);
        return shown;
    }

    bool ShowPexaRewardedAd()
    {
        if (!PexaAds.IsReady(PexaAds.RewardedPlacement)) return false;
        PexaAds.Show(PexaAds.RewardedPlacement, HandleShowResult);
        return true;
    }

    bool showZenthoInterstitial()
    {
        crossPromo?.showZenthoAds();
        return true;
    }

    bool ShowApplovin()
    {
        if (!AppLovin.HasPreloadedInterstitial()) return false;
        AppLovin.ShowInterstitial();
        Log.Info("showApplovin");
        return true;
    }

    /// The end of a rewarded video.
    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                Log.Info("The ad was successfully shown.");
                SceneObject.Find("Game Manager")?.SendMessage("RewardDone");
                break;
            case ShowResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                break;
            case ShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                SceneObject.Find("Game Manager")?.SendMessage("RewardFailed");
                break;
        }
    }

    /// AppLovin's events, delivered as a message to this object.
    public void onAppLovinEventReceived(string ev)
    {
        if (ev.Contains("DISPLAYEDINTER", StringComparison.Ordinal)) Log.Info("DISPLAYEDINTER");
        else if (ev.Contains("HIDDENINTER", StringComparison.Ordinal))
        {
            Log.Info("HIDDENINTER");
            initializeApplovin();
        }
        else if (ev.Contains("LOADEDINTER", StringComparison.Ordinal)) Log.Info("LOADEDINTER");
        else if (ev == "LOADINTERFAILED") Log.Info("LOADINTERFAILED");
    }

    /// Shows the banner if one was requested; otherwise nothing.
    public void ShowBanner()
    {
        if (adMob.bannerView == null) return;
        initializeAdmobBanner();
        adMob.ShowAdmobBanner();
    }

    public void HideBanner()
    {
        if (adMob.bannerView != null) adMob.HideAdmobBanner();
    }

    /// Requests the native view the first time, then shows it.
    public void ShowNative()
    {
        initializeAdmobNative();
        adMob.ShowAdmobNative();
    }

    public void HideNative()
    {
        if (adMob.HasNativeView) adMob.HideAdmobNative();
    }

    /// The store address listing the maker's games.
    public string MoreFunURL() => moreFunURL;

    /// The store page of this game.
    public string RateUsURL() => rateUsURL;

    public bool isPexaRewardedAvailable() => PexaAds.IsReady(PexaAds.RewardedPlacement);
}
