/*
 * Exercises ZenthoSdk on its own: ad sequences and their fall-backs, banners, store addresses,
 * AppLovin events, rewarded videos and start-up. AddSdk applies the test's settings while the
 * scene loads, advances a second and clears the log, so settings must go in through its callbacks
 * and not afterwards. Request then clears the log, asks for one sequence and returns the lines it
 * wrote. Expected lists are therefore complete and in order. Simulated networks decide whether an
 * advertisement fills, has no fill or fails.
 */
using static Roadside.Game.AdNetwork;

namespace Roadside.Game.Tests.Ads;

public sealed class ZenthoSdkTests : SdkFixture
{
    /// <summary>
    /// The first request is swallowed without a log line. After that the two networks alternate and
    /// the logged number runs 1, 0, 1, wrapping at the sequence's length.
    /// </summary>
    [Fact]
    public void SequenceSkipsTheFirstRequestThenTakesItsNetworksInTurn()
    {
        AddSdk(z => z.adSequences = [Sequence(ADMOBINTERSTITIAL, APPLOVIN)]);

        Assert.Empty(Request(0));
        Assert.Null(ShownNetwork());

        Assert.Equal(["1", "ADMOBINTERSTITIAL"], Request(0));
        Assert.Equal("AdMob", ShownNetwork());
        CloseAd();
        Host.Advance(1f);

        Assert.Equal(["0", "APPLOVIN", "DISPLAYEDINTER", "showApplovin"], Request(0));
        Assert.Equal("AppLovin", ShownNetwork());
        Logged.Clear();
        CloseAd();
        // Closing the AppLovin advertisement starts it up again, which lets the sequence come
        // round to it later.
        Assert.Equal(["HIDDENINTER", "Initializeaplovin"], Lines);
        Host.Advance(1f);

        Assert.Equal(["1", "ADMOBINTERSTITIAL"], Request(0));
        Assert.Equal("AdMob", ShownNetwork());
    }

    /// <summary>
    /// With two sequences, -1 and 2 lie outside the array and 1 is empty, so all three return
    /// quietly. Sequence 0 holds a single network, so its number is 0 from the start.
    /// </summary>
    [Fact]
    public void SequenceWithoutSkipShowsAtTheFirstRequestAndBadNumbersShowNothing()
    {
        AddSdk(z => z.adSequences = [new AdSequence { adSequence = [ADMOBINTERSTITIAL], skipFirst = false }, Sequence()]);

        Assert.Empty(Request(-1));
        Assert.Empty(Request(2));
        Assert.Empty(Request(1));
        Assert.Equal(["0", "ADMOBINTERSTITIAL"], Request(0));
    }

    /// <summary>
    /// Columns: the chosen network, its first and second fall-back, the lines expected after the
    /// sequence's own two, and the network left on show.
    /// </summary>
    public static TheoryData<AdNetwork, AdNetwork, AdNetwork, string[], string?> FailOvers => new()
    {
        // The chosen network is its own fall-back: only the failure is logged.
        { PEXAADS, PEXAADS, ADMOBHOUSEINTERSTITIAL, ["Pexa ID : 77", "Failed: PEXAADS"], null },
        // The first fall-back fails and the second differs: it is tried.
        { PEXAADS, APPLOVIN, ADMOBHOUSEINTERSTITIAL, ["Pexa ID : 77", "Failed: PEXAADS", "fail over result False"], "AdMob house ad" },
        // Both fall-backs are the same failing network: it is tried once.
        { APPLOVIN, PEXAADS, PEXAADS, ["Failed: APPLOVIN", "Pexa ID : 77", "fail over result False"], null },
        // The first fall-back shows: the second is not tried.
        { APPLOVIN, ADMOBHOUSEINTERSTITIAL, PEXAADS, ["Failed: APPLOVIN", "fail over result True"], "AdMob house ad" },
        // The cross-promotion counts as shown, even with no interstitial to show.
        { PEXAADS, ZENTHOINTERSTITIAL, ADMOBHOUSEINTERSTITIAL, ["Pexa ID : 77", "Failed: PEXAADS", "fail over result True"], null },
    };

    [Theory]
    [MemberData(nameof(FailOvers))]
    public void FailOverTriesTheFallBacksAsConfigured(AdNetwork network, AdNetwork failOver, AdNetwork failOver2, string[] expected,
        string? shown)
    {
        // Pexa video and AppLovin have no fill, so choosing either one forces a fail-over, while
        // the AdMob house ad can still show. The game id "77" is set only so that it can be
        // recognised in the "Pexa ID" line.
        AddSdk(z => z.adSequences = [new AdSequence { adSequence = [network], failOver = failOver, failOver2 = failOver2, skipFirst = false }],
            n => (n.pexaVideo, n.appLovin, n.pexaGameId) = (AdFill.NoFill, AdFill.NoFill, "77"));

        Assert.Equal(["0", network.ToString(), .. expected], Request(0));
        Assert.Equal(shown, ShownNetwork());
    }

    /// <summary>
    /// admobBanner is left unset, so there is no banner view. Show and hide must both cope with
    /// that, without creating an AdBanner object or logging.
    /// </summary>
    [Fact]
    public void ShowBannerWithoutARequestedBannerDoesNothing()
    {
        AddSdk();
        Sdk.ShowBanner();
        Host.Advance(1f);
        Sdk.HideBanner();
        Assert.Null(Sdk.adMob.bannerView);
        Assert.Null(SceneObject.Find("AdBanner"));
        Assert.Empty(Lines);
    }

    [Fact]
    public void RequestedBannerShowsHidesAndShowsAgain()
    {
        AddSdk(z => z.admobBanner = true);
        var banner = Sdk.adMob.bannerView!;
        Assert.True(banner.IsShowing);
        Sdk.HideBanner();
        Assert.False(banner.IsShowing);
        Sdk.ShowBanner();
        Assert.True(banner.IsShowing);
        // Hiding keeps the view, and showing again reuses it instead of requesting another banner.
        Assert.Same(banner, Sdk.adMob.bannerView);
    }

    /// <summary>
    /// Columns: whether the store is Amazon, the rating address and the address for more games. For
    /// Amazon the second is the first plus "&amp;showAll=1", and the configured gpMoreFunURL is
    /// ignored.
    /// </summary>
    public static TheoryData<bool, string, string> Stores => new()
    {
        { false, "https://play.google.com/store/apps/details?id=com.roadside.restaurantbuilder", "http://more.example/games" },
        { true, "http://www.amazon.com/gp/mas/dl/android?p=com.roadside.restaurantbuilder",
            "http://www.amazon.com/gp/mas/dl/android?p=com.roadside.restaurantbuilder&showAll=1" },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void StoreAddressesFollowTheStore(bool amazon, string rateUs, string moreFun)
    {
        AddSdk(z =>
        {
            z.gpMoreFunURL = "http://more.example/games";
            z.amAdmobInterstitialID = "amazon interstitial";
            if (amazon) z.androidStore = AndroidStore.Amazon;
        });
        Assert.Equal(rateUs, ZenthoSdk.Instance!.RateUsURL());
        Assert.Equal(moreFun, ZenthoSdk.Instance!.MoreFunURL());
    }

    /// <summary>
    /// Event names are found anywhere in the text and are case-sensitive. LOADINTERFAILED must
    /// match the whole text, so one trailing space is enough for it to be ignored.
    /// </summary>
    [Theory]
    [InlineData("DISPLAYEDINTER", new[] { "DISPLAYEDINTER" })]
    [InlineData("ev:DISPLAYEDINTER:1", new[] { "DISPLAYEDINTER" })]
    [InlineData("xHIDDENINTERx", new[] { "HIDDENINTER", "Initializeaplovin" })]
    [InlineData("LOADEDINTER now", new[] { "LOADEDINTER" })]
    [InlineData("LOADINTERFAILED", new[] { "LOADINTERFAILED" })]
    [InlineData("LOADINTERFAILED ", new string[0])]
    [InlineData("displayedinter", new string[0])]
    [InlineData("SOMETHINGELSE", new string[0])]
    public void AppLovinEventsMatchBySubstringExceptTheFailedLoad(string ev, string[] expected)
    {
        AddSdk();
        // The handler is reached by its name in a string, so renaming it would not break the
        // build, only this delivery.
        SceneObject.Find("ZenthoSdk")!.SendMessage("onAppLovinEventReceived", ev);
        Assert.Equal(expected, Lines);
    }

    [Fact]
    public void RewardedVideoReportsItsEndToTheGameManager()
    {
        AddSdk(z => z.adSequences = [new AdSequence { adSequence = [PEXAREWARDEDADS], skipFirst = false }],
            n => n.pexaGameId = "77");
        // The result is sent to an object found by the name "Game Manager", so the receiver must
        // carry exactly that name.
        var receiver = new SceneObject("Game Manager").AddComponent<RewardReceiver>();
        Assert.True(Sdk.isPexaRewardedAvailable());

        Request(0);
        // The request used up the loaded video, so none is available while it plays.
        Assert.False(Sdk.isPexaRewardedAvailable());
        // Passes the video's end by a small margin, so that closing counts as watched and not as
        // skipped.
        Host.Advance(SimulatedAds.VideoSeconds + 0.1f);
        CloseAd();
        Assert.Contains("The ad was successfully shown.", Lines);
        Assert.Equal(["RewardDone"], receiver.Messages);

        Host.Advance(1f);
        Request(0);
        Click("AdSkip");
        Assert.Contains("The ad was skipped before reaching the end.", Lines);
        // Still one message, the one from the completed video: a skipped video sends neither
        // RewardDone nor RewardFailed.
        Assert.Equal(["RewardDone"], receiver.Messages);
    }

    [Fact]
    public void FailedRewardedVideoIsLoggedAsAnError()
    {
        // Fail, unlike NoFill, lets the request go out and then reports an error. The result
        // arrives within the request itself, so no time is advanced before the checks.
        AddSdk(z => z.adSequences = [new AdSequence { adSequence = [PEXAREWARDEDADS], skipFirst = false }],
            n => (n.pexaGameId, n.pexaRewardedVideo) = ("77", AdFill.Fail));
        var receiver = new SceneObject("Game Manager").AddComponent<RewardReceiver>();

        Request(0);
        Assert.Contains(new LogLine("The ad failed to be shown.", IsError: true), Logged.Lines);
        Assert.Equal(["RewardFailed"], receiver.Messages);
    }

    [Fact]
    public void DebugBuildWithTestAdsUsesTheSampleAdUnits()
    {
        // Test ads overwrite the configured ids themselves: "real banner" here and the fixture's
        // "house" both give way to the sample units, the house interstitial taking the ordinary
        // interstitial sample.
        AddSdk(z => (z.testAds, z.admobBanner, z.gpAdmobBannerID) = (true, true, "real banner"));
        Assert.Equal(AdSettings.Current.SampleBannerId, Sdk.adMob.bannerView!.AdUnitId);
        Assert.Equal(AdSettings.Current.SampleBannerId, Sdk.gpAdmobBannerID);
        Assert.Equal(AdSettings.Current.SampleInterstitialId, Sdk.gpAdmobHouseInterstitialID);
    }

    [Fact]
    public void InitialisationSetsUpTheServicesOnce()
    {
        AddSdk(z => (z.developerName, z.adSequences) = ("maker", [Sequence(APPLOVIN), Sequence(ADMOBINTERSTITIAL, APPLOVIN)]));
        Assert.Equal("https://maker" + AdSettings.Current.CloudDatabaseDomain + "/", CloudDatabase.DefaultDatabaseUrl);
        Assert.Equal("ZenthoSdk", AppLovin.EventReceiver);
        Assert.True(AppLovin.HasPreloadedInterstitial());
        Assert.Same(Sdk, ZenthoSdk.Instance);
        Assert.Empty(Lines);
    }

    /// <summary>
    /// Stands in for the game manager and records each message in order, so a repeated one would
    /// show up as an extra entry. The method names must match the messages sent.
    /// </summary>
    sealed class RewardReceiver : Component
    {
        public readonly List<string> Messages = [];
        public void RewardDone() => Messages.Add("RewardDone");
        public void RewardFailed() => Messages.Add("RewardFailed");
    }
}
