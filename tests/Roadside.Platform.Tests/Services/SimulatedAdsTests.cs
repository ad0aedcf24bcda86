/*
 * Plays through the simulated advertising services: loading, showing, closing, skipping and
 * failing. Tests set how a network answers, advance the host's clock until a load is due, and
 * press the buttons of the advertisement by finding them in the scene by name. The services are
 * static and shared between tests, and creating a GameHost resets them, so each test begins with a
 * new host.
 */
namespace Roadside.Platform.Tests.Services;

public sealed class SimulatedAdsTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose()
    {
        // The time scale is static and one test sets it to 0, which would otherwise leave later
        // tests paused.
        Time.TimeScale = 1;
        host.Dispose();
    }

    static void Click(string objectName)
    {
        // Calls the handlers directly, without pointer input. They are copied first because a
        // handler may close the advertisement and change the list during the loop. A button that
        // is missing or inactive makes the lookup null and fails the test.
        foreach (var handler in SceneObject.Find(objectName)!.GetComponent<Button>()!.ClickHandlers.ToArray()) handler();
    }

    sealed class Receiver : Component
    {
        public readonly List<string> Events = [];
        /// <summary>
        /// Nothing here calls this directly: the service reaches it by object and method name, so
        /// renaming it would silence the events.
        /// </summary>
        public void onAppLovinEventReceived(string ev) => Events.Add(ev);
    }

    [Fact]
    public void LoadsTakeAShortWhileEvenWhenTheGameIsPaused()
    {
        var ad = new AdMobInterstitial("unit");
        ad.LoadAd(new AdRequestBuilder().Build());
        Time.TimeScale = 0;
        // Stops 0.05 seconds short of the load time, and the next step ends 0.05 past it. As the
        // time scale is 0, the load must run on unscaled time.
        host.Advance(SimulatedAds.LoadSeconds - 0.05f);
        Assert.False(ad.IsLoaded());
        host.Advance(0.1f);
        Assert.True(ad.IsLoaded());

        ad.Show();
        Assert.True(ad.IsShowing);
        // Showing uses up the loaded advertisement.
        Assert.False(ad.IsLoaded());
        var canvas = SceneObject.Find("AdFullScreen")!.GetComponent<Canvas>()!;
        Assert.True(canvas.SortingOrder > 20000);
        Assert.True(SceneObject.Find("Backdrop")!.GetComponent<Image>()!.RaycastTarget);
        Click("AdClose");
        Assert.False(ad.IsShowing);
        Assert.False(SimulatedAds.FullScreenShowing);
    }

    [Theory]
    [InlineData(AdFill.Fill, new[] { "LOADEDINTER", "DISPLAYEDINTER", "HIDDENINTER" })]
    [InlineData(AdFill.NoFill, new[] { "LOADINTERFAILED" })]
    [InlineData(AdFill.Fail, new[] { "LOADINTERFAILED" })]
    public void AppLovinReportsToTheObjectRegisteredByName(AdFill fill, string[] events)
    {
        SimulatedAds.SetFill(SimulatedNetwork.AppLovin, fill);
        var receiver = new SceneObject("Receiver").AddComponent<Receiver>();
        AppLovin.InitializeSdk();
        AppLovin.SetEventReceiver("Receiver");
        AppLovin.PreloadInterstitial();
        host.Advance(1f);
        Assert.Equal(fill == AdFill.Fill, AppLovin.HasPreloadedInterstitial());

        // Called even if nothing was loaded. In the two failing cases this must add no event to
        // the one from the preload.
        AppLovin.ShowInterstitial();
        if (AppLovin.IsShowing) Click("AdClose");
        Assert.Equal(events, receiver.Events);
        // Holds for every row: a shown interstitial is spent and no new one is loaded by itself.
        Assert.False(AppLovin.HasPreloadedInterstitial());
    }

    [Fact]
    public void VideoReportsFinishedOnlyAfterItRanAndWasClosedAndThenLoadsAgain()
    {
        PexaAds.Initialize("1");
        Assert.False(PexaAds.IsReady());
        host.Advance(1f);
        Assert.True(PexaAds.IsReady(PexaAds.RewardedPlacement));
        var results = new List<ShowResult>();

        PexaAds.Show(PexaAds.RewardedPlacement, results.Add);
        Assert.Null(SceneObject.Find("AdClose"));
        // There is no close button 0.1 seconds before the end of the video. The next step ends 0.1
        // after it, and by then the button must exist.
        host.Advance(SimulatedAds.VideoSeconds - 0.1f);
        Assert.Null(SceneObject.Find("AdClose"));
        host.Advance(0.2f);
        Click("AdClose");
        Assert.Equal([ShowResult.Finished], results);

        // No load is requested here: the next video has to come by itself within the second. It is
        // then skipped at once, without any of its running time passing.
        host.Advance(1f);
        PexaAds.Show(PexaAds.RewardedPlacement, results.Add);
        Click("AdSkip");
        Assert.Equal([ShowResult.Finished, ShowResult.Skipped], results);
        Assert.False(SimulatedAds.FullScreenShowing);
    }

    [Fact]
    public void EscClosesAFullScreenAdvertisementAndSkipsAVideoAndTheirButtonsNameTheKey()
    {
        var keys = new ScriptedInput();
        host.Input.AddSource(keys);
        // Holds the key for one frame and releases it for another, so that the second use counts
        // as a new press.
        void PressEscape()
        {
            keys.Hold(Key.Escape);
            host.Frame();
            keys.Release(Key.Escape);
            host.Frame();
        }

        var ad = new AdMobInterstitial("unit");
        ad.LoadAd(new AdRequestBuilder().Build());
        host.Advance(1f);
        ad.Show();
        Assert.Equal("Esc", SceneObject.Find("AdClose")!.Transform.Find("Key/Label")!.Object.GetComponent<Text>()!.Value);
        PressEscape();
        Assert.False(ad.IsShowing);

        PexaAds.Initialize("1");
        host.Advance(1f);
        var results = new List<ShowResult>();
        PexaAds.Show(PexaAds.VideoPlacement, results.Add);
        Assert.NotNull(SceneObject.Find("AdSkip")!.Transform.Find("Key"));
        PressEscape();
        Assert.Equal([ShowResult.Skipped], results);
        Assert.False(SimulatedAds.FullScreenShowing);
    }

    [Fact]
    public void BrokenVideoFailsWhenShownAndEmptyVideoNeverReadies()
    {
        SimulatedAds.SetFill(SimulatedNetwork.PexaRewardedVideo, AdFill.Fail);
        SimulatedAds.SetFill(SimulatedNetwork.PexaVideo, AdFill.NoFill);
        PexaAds.Initialize("1");
        host.Advance(1f);
        Assert.False(PexaAds.IsReady());
        var results = new List<ShowResult>();
        PexaAds.Show(PexaAds.RewardedPlacement, results.Add);
        PexaAds.Show(PexaAds.VideoPlacement, results.Add);
        // No frame runs between the calls and this check, so both failures must be reported before
        // Show returns.
        Assert.Equal([ShowResult.Failed, ShowResult.Failed], results);
        Assert.False(SimulatedAds.FullScreenShowing);
    }

    [Fact]
    public void BannerSitsWhereItWasAskedAndHidesAndShows()
    {
        var banner = new AdMobBannerView("unit", AdSize.Leaderboard, AdPosition.Top);
        banner.LoadAd(new AdRequestBuilder().AddTestDevice("A").Build());
        host.Advance(1f);
        Assert.True(banner.IsShowing);
        var rect = SceneObject.Find("BannerStrip")!.GetComponent<RectTransform>()!;
        // The top position gives an anchor Y of 0, so Y counts downwards from the top edge here. X
        // at 0.5 centres the strip, which has the leaderboard size of 728 by 90.
        Assert.Equal((new Vector2(0.5f, 0), new Vector2(728, 90)), (rect.AnchorMin, rect.SizeDelta));
        banner.Hide();
        Assert.False(banner.IsShowing);
        // Hiding keeps the loaded banner, so showing it again needs no new request.
        banner.Show();
        Assert.True(banner.IsShowing);
        Assert.Equal(["A"], banner.LastRequest!.TestDevices);
    }

    [Fact]
    public void ANewHostStartsWithFreshServices()
    {
        SimulatedAds.SetFill(SimulatedNetwork.AppLovin, AdFill.NoFill);
        AppLovin.InitializeSdk();
        AppLovin.SetEventReceiver("Receiver");
        CloudDatabase.SetDefaultDatabaseUrl("https://maker.example/");
        // Created while the first host still exists: constructing the new one is what resets the
        // static services changed above.
        using var next = new GameHost();
        Assert.Equal(AdFill.Fill, SimulatedAds.FillOf(SimulatedNetwork.AppLovin));
        Assert.Null(AppLovin.EventReceiver);
        Assert.False(AppLovin.IsInitialized);
        Assert.Null(CloudDatabase.DefaultDatabaseUrl);
    }
}
