namespace Roadside.Game.Tests.Ads;

/// A promotion server on loopback and helpers to place the interstitial and the icon in a scene.
public abstract class CrossPromoFixture : AdsFixture
{
    protected const string InterstitialFeed = PromoServer.InterstitialFeedPath;
    protected const string IconFeed = PromoServer.AndroidIconFeedPath;

    protected readonly FeedServer Server = new();

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    /// The interstitial as the SDK's copy has it: a canvas parent, the component with its canvas
    /// group, the title and the picture found by their names.
    protected CrossPromo AddInterstitial(Scene s, int sortingOrder = 5)
    {
        var root = s.Add("ZenthoCrossPromo");
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var panel = s.Add("CrossPromo", root);
        panel.AddComponent<CanvasGroup>();
        s.Add("_t8t_title", panel).AddComponent<Text>();
        s.Add("_promo512", panel).AddComponent<RawImage>();
        return panel.AddComponent<CrossPromo>();
    }

    protected PromoIcon2 AddIcon(Scene s, string name = "PromoIcon")
    {
        var icon = s.Add(name);
        icon.AddComponent<CanvasGroup>();
        var promo = icon.AddComponent<PromoIcon2>();
        promo.promoImage = s.Add("Picture", icon).AddComponent<RawImage>();
        return promo;
    }

    /// Pictures at /pic/1.png … for the numbered games.
    protected void ServePictures(params int[] games)
    {
        foreach (int n in games) Server.Picture($"/pic/{n}.png");
    }

    protected static bool Shown(CrossPromo promo) =>
        promo.GetComponent<CanvasGroup>()!.Alpha == 1 && promo.thisCanv!.Enabled;

    protected static bool Shown(PromoIcon2 icon) => icon.GetComponent<CanvasGroup>()!.Alpha == 1;

    /// The interstitial and the icon in one scene, once the interstitial's first picture has arrived.
    protected (CrossPromo Promo, PromoIcon2 Icon) StartInterstitialAndIcon()
    {
        CrossPromo promo = null!;
        PromoIcon2 icon = null!;
        Host.Scenes.LoadNow(s => (promo, icon) = (AddInterstitial(s), AddIcon(s)));
        Host.Frame();
        UntilPictureArrived(promo);
        return (promo, icon);
    }

    /// Waits until a picture the interstitial asked for has arrived.
    protected void UntilPictureArrived(CrossPromo promo) =>
        FramesUntil(() => promo.www?.IsDone == true, "the picture of " + promo.promoText);
}
