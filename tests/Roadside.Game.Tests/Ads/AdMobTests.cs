/*
 * Drives AdMob against the simulated ad networks and checks what it returns, logs and puts in the
 * scene. Each test sets fills or flags first, makes a request, then moves the host's clock on so
 * that the simulated load can end. xUnit builds a new instance for each test, so the fixture's
 * host and the AdMob object start afresh.
 */
namespace Roadside.Game.Tests.Ads;

public sealed class AdMobTests : AdsFixture
{
    readonly AdMob adMob = new();

    [Fact]
    public void InterstitialShowsOnlyOnceItHasLoadedAndOnlyOnce()
    {
        adMob.RequestInterstitial("unit");
        Assert.False(adMob.ShowInterstitial());
        // No time passes between the request and the first attempt, so that one must fail; 0.05 s
        // beyond the load time lets the second succeed.
        Host.Advance(SimulatedAds.LoadSeconds + 0.05f);
        Assert.True(adMob.ShowInterstitial());
        Assert.True(SimulatedAds.FullScreenShowing);
        Assert.False(adMob.ShowInterstitial());
    }

    [Fact]
    public void HouseInterstitialThatFailsToLoadNeverShows()
    {
        SimulatedAds.SetFill(SimulatedNetwork.AdMobHouseInterstitial, AdFill.Fail);
        adMob.RequestHouseInterstitial("unit");
        Host.Advance(1f);
        Assert.False(adMob.ShowHouseInterstitial());
    }

    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 0)]
    public void OnlyDebugBuildsNameTheTestDevices(bool debug, int devices)
    {
        // The fixture starts as a debug build, so the false row has to take effect before the
        // request is built.
        App.IsDebugBuild = debug;
        adMob.RequestBanner("banner", AdSize.Banner, AdPosition.Bottom);
        var request = adMob.bannerView!.LastRequest!;
        Assert.Equal(devices, request.TestDevices.Count);
        if (debug) Assert.Equal(AdSettings.Current.TestDevices, request.TestDevices);
    }

    [Fact]
    public void NativeViewHiddenOnLoadShowsWhenAsked()
    {
        adMob.hideNative = true;
        adMob.RequestNativeExpressAdView("native", AdPosition.Center);
        Host.Advance(1f);
        Assert.Equal(["OnAdLoaded event received."], Lines);
        Assert.Null(SceneObject.Find("AdNative"));
        adMob.ShowAdmobNative();
        Assert.NotNull(SceneObject.Find("NativeCard"));
        Assert.Equal(new Vector2(360, 320), SceneObject.Find("NativeCard")!.GetComponent<RectTransform>()!.SizeDelta);
    }

    [Fact]
    public void BannerEventsAreLogged()
    {
        SimulatedAds.SetFill(SimulatedNetwork.AdMobBanner, AdFill.NoFill);
        adMob.RequestBanner("banner", AdSize.Banner, AdPosition.Bottom);
        Host.Advance(1f);
        Assert.Equal(["Interstitial Failed to load: No fill."], Lines);

        SimulatedAds.SetFill(SimulatedNetwork.AdMobBanner, AdFill.Fill);
        SimulatedAds.HouseAds = [new HouseAd("Harbour", "Line", "https://games.example/harbour", () => new Texture(4, 4))];
        adMob.RequestBanner("banner", AdSize.Banner, AdPosition.Bottom);
        Host.Advance(1f);
        // Drops the lines logged while loading, so the list below holds just what the two clicks
        // cause.
        Logged.Clear();
        Click("BannerStrip");
        Click("AdAction");
        Assert.Equal(["HandleAdOpened event received", "HandleAdLeftApplication event received", "Opening https://games.example/harbour",
            "HandleAdClosed event received"], Lines);
        Assert.Equal([new Uri("https://games.example/harbour")], Opened);
    }

    static void Click(string objectName)
    {
        // Handlers run straight from the button, without a pointer hit; the array copy keeps the
        // loop valid if a handler changes the list.
        foreach (var handler in SceneObject.Find(objectName)!.GetComponent<Button>()!.ClickHandlers.ToArray()) handler();
    }
}
