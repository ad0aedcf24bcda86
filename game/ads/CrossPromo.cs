using System.Xml.XPath;

namespace Roadside.Game;

/// The cross-promotion interstitial: a full-screen card for another of the maker's games. Each
/// feed read moves on to the next game of the feed (skipping this game itself) and starts loading
/// its picture; the SDK asks it to show itself when a sequence reaches it.
public sealed class CrossPromo : Component
{
    public string promoText = "";
    public string thumbURL = "";
    public string link = "";
    public string crossPromoXMLUrlIOS = PromoServer.Url(PromoServer.InterstitialFeedPath);
    public string crossPromoXMLUrlWeb = PromoServer.Url(PromoServer.InterstitialFeedPath);
    public string crossPromoXMLUrlAndroid = PromoServer.Url(PromoServer.InterstitialFeedPath);
    public HttpFetch? www;
    public Canvas? thisCanv;
    public Text? txtTitle;
    public RawImage? imgPromo512;
    public bool network;
    public int countAds = 3;
    /// 1-based number of the game last chosen, shared by every interstitial of the run.
    public static double pickGame;

    protected override void onBegin() => StartRoutine(FeedRoutine(skipped: 0));

    public void requestZenthoAds() => StartRoutine(FeedRoutine(skipped: 0));

    /// Shows the interstitial if its picture is ready.
    public void showZenthoAds()
    {
        if (!network) return;
        // A picture that failed or did not decode is as good as none: the card is never shown empty.
        if (www == null || !www.IsDone || www.Texture == null)
        {
            Log.Info("no ads available");
            return;
        }
        if (thisCanv != null) thisCanv.Enabled = true;
        if (imgPromo512 != null) imgPromo512.Texture = www.Texture;
        SetVisible(true);
    }

    /// Button: opens the promoted game's page, then moves on.
    public void goPromoGame()
    {
        UrlOpener.Open(link);
        closePromoGame();
    }

    /// Button: hides the interstitial and fetches the next game.
    public void closePromoGame()
    {
        if (thisCanv != null) thisCanv.Enabled = false;
        SetVisible(false);
        StartRoutine(FeedRoutine(skipped: 0));
    }

    /// Reads the feed and takes the next game. <paramref name="skipped"/> counts the games passed over
    /// for being this game, so that a feed listing nothing else stops instead of asking again forever.
    IEnumerator<Wait> FeedRoutine(int skipped)
    {
        thisCanv = Object.Transform.Parent?.Object.GetComponent<Canvas>();
        txtTitle ??= SceneObject.Find("_t8t_title")?.GetComponent<Text>();
        imgPromo512 ??= SceneObject.Find("_promo512")?.GetComponent<RawImage>();
        if (thisCanv != null)
        {
            foreach (var canvas in SceneObject.FindObjectsOfType<Canvas>())
                if (canvas.SortingOrder >= thisCanv.SortingOrder) thisCanv.SortingOrder = canvas.SortingOrder + 1;
            thisCanv.Enabled = false;
        }
        SetVisible(false);

        var feed = HttpFetch.Text(PromoFeed.UrlFor(crossPromoXMLUrlAndroid, crossPromoXMLUrlIOS, crossPromoXMLUrlWeb));
        yield return Wait.For(feed);
        if (PromoFeed.Read(feed, Who, ProcessGamesCount, games => ProcessGames(games, skipped)))
            network = true;
    }

    /// How the log names this promotion.
    const string Who = "Zentho Interstitial";

    public void ProcessGamesCount(XPathNodeIterator nodes) => countAds = PromoFeed.ReadCount(nodes, countAds);

    public void ProcessGames(XPathNodeIterator nodes, int skipped = 0) =>
        PromoFeed.TakeNext(nodes, ref pickGame, countAds, Who, "name matched intersitial",
            game => (promoText, thumbURL, link) = (game.PromoText, game.ThumbURL, game.Link),
            passOver: () => { if (skipped + 1 < countAds) StartRoutine(FeedRoutine(skipped + 1)); },
            show: () => StartRoutine(setThumb()));

    IEnumerator<Wait> setThumb()
    {
        var fetch = PromoFeed.FetchPicture(thumbURL, www);
        www = fetch;
        if (txtTitle != null) txtTitle.Value = promoText;
        yield return Wait.For(fetch);
        PromoFeed.ReportPicture(fetch, Who);
    }

    void SetVisible(bool visible) => PromoFeed.SetVisible(this, visible);
}
