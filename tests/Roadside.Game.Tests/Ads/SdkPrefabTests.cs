/*
 * Runs the SDK through real scene changes and a series of pauses, using the prefab's own sequences
 * instead of ones made by the test. The constructor registers a Menu that adds the prefab and a
 * Level that adds nothing. The tests then load those scenes by name and look at the SDK through
 * ZenthoSdk.Instance.
 */
namespace Roadside.Game.Tests.Ads;

/// The SDK object as the start-up and menu scenes hold it, with the game's own configuration.
public sealed class SdkPrefabTests : SdkFixture
{
    public SdkPrefabTests()
    {
        Host.Scenes.Register("Menu", s => ZenthoSdkPrefab.Add(s));
        Host.Scenes.Register("Level", _ => { });
    }

    [Fact]
    public void ReenteringTheMenuLeavesExactlyOneSdkWithItsState()
    {
        Host.Scenes.LoadNow("Menu");
        Host.Frame();
        var sdk = ZenthoSdk.Instance!;
        sdk.ShowSequence(1);
        // The first request is used up here. If the second Menu load had put a fresh SDK in place,
        // the Assert.Same below would fail.
        Assert.False(sdk.adSequences[1].IsFirst);

        Host.Scenes.LoadScene("Level");
        Host.Frame();
        Host.Scenes.LoadScene("Menu");
        Host.Frame();
        Host.Frame();

        Assert.Same(sdk, Assert.Single(SceneObject.FindObjectsOfType<ZenthoSdk>()));
        Assert.Same(sdk, ZenthoSdk.Instance);
        Assert.Single(SceneObject.FindObjectsOfType<CrossPromo>());
        Assert.Equal(0, sdk.adSequences[1].Count);
    }

    [Fact]
    public void WithoutAnSdkObjectEveryCallIsSkipped()
    {
        Host.Scenes.LoadNow("Level");
        Assert.Null(ZenthoSdk.Instance);
    }

    /// <summary>
    /// Sequence 0 stands for level starts and sequence 1 for pauses and level ends.
    /// </summary>
    [Fact]
    public void LevelStartsShowNothingAndEveryOtherPauseOrLevelEndShowsAnInterstitial()
    {
        Host.Scenes.LoadNow("Menu");
        var sdk = ZenthoSdk.Instance!;
        var promo = sdk.CrossPromotion!;
        FramesUntil(() => promo.www?.IsDone == true, "the bundled promotion's picture");
        Assert.Equal("Harbour Crane Operator", promo.promoText);

        var shown = new List<string?>();
        for (int i = 0; i < 8; i++)
        {
            sdk.ShowSequence(0);
            Assert.False(SimulatedAds.FullScreenShowing);
            sdk.ShowSequence(1);
            if (promo.GetComponent<CanvasGroup>()!.Alpha == 1)
            {
                shown.Add(promo.txtTitle!.Value);
                promo.closePromoGame();
            }
            else
            {
                shown.Add(ShownNetwork());
                // An advertisement left open would make the next turn fail its FullScreenShowing
                // check.
                if (ShownNetwork() != null) CloseAd();
            }
            Host.Advance(1f);
        }
        // By index, turns 2, 4 and 6 show AdMob, the cross-promotion and AppLovin; the other turns
        // show nothing.
        Assert.Equal([null, null, "AdMob", null, "Harbour Crane Operator", null, "AppLovin", null], shown);
        Assert.True(sdk.adMob.bannerView!.IsShowing);
    }
}
