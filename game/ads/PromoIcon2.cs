using System.Xml.XPath;

namespace Roadside.Game;

/// A small clickable picture of another of the maker's games, placed in a menu. It reads its own
/// feed, rotates through the games with its own counter, and opens the chosen game's page when
/// tapped, moving on to the next game. It stays hidden until a picture has arrived.
public sealed class PromoIcon2 : Component
{
    public string promoText = "";
    public string thumbURL = "";
    public string link = "";
    public string crossPromoXMLUrlIOS = PromoServer.Url(PromoServer.IosIconFeedPath);
    public string crossPromoXMLUrlWeb = PromoServer.Url(PromoServer.AndroidIconFeedPath);
    public string crossPromoXMLUrlAndroid = PromoServer.Url(PromoServer.AndroidIconFeedPath);
    public RawImage? promoImage;
    public int countAds = 3;
    /// 1-based number of the game last chosen, shared by every icon of the run (not by the interstitial).
    public static double pickGame;

    /// The latest picture download: only it may show.
    HttpFetch? thumbFetch;

    protected override void onBegin() => StartRoutine(FeedRoutine(skipped: 0));

    /// Button: opens the promoted game's page, then moves on to the next game.
    public void goPromoGame()
    {
        UrlOpener.Open(link);
        StartRoutine(FeedRoutine(skipped: 0));
    }

    IEnumerator<Wait> FeedRoutine(int skipped)
    {
        SetVisible(false);
        var feed = HttpFetch.Text(PromoFeed.UrlFor(crossPromoXMLUrlAndroid, crossPromoXMLUrlIOS, crossPromoXMLUrlWeb));
        yield return Wait.For(feed);
        PromoFeed.Read(feed, Who, ProcessGamesCount, games => ProcessGames(games, skipped));
    }

    /// How the log names this promotion.
    const string Who = "Zentho icon";

    public void ProcessGamesCount(XPathNodeIterator nodes) => countAds = PromoFeed.ReadCount(nodes, countAds);

    /// <paramref name="skipped"/> counts the games passed over for being this game, so that a feed
    /// listing nothing else stops instead of asking again forever.
    public void ProcessGames(XPathNodeIterator nodes, int skipped = 0) =>
        PromoFeed.TakeNext(nodes, ref pickGame, countAds, Who, "zentho icon name matched",
            game => (promoText, thumbURL, link) = (game.PromoText, game.ThumbURL, game.Link),
            passOver: () => { if (skipped + 1 < countAds) StartRoutine(FeedRoutine(skipped + 1)); },
            show: () => StartRoutine(setThumb()));

    IEnumerator<Wait> setThumb()
    {
        var fetch = PromoFeed.FetchPicture(thumbURL, thumbFetch);
        thumbFetch = fetch;
        yield return Wait.For(fetch);
        PromoFeed.ReportPicture(fetch, Who);
        if (fetch != thumbFetch || fetch.Progress != 1f || fetch.Texture == null) yield break;
        if (promoImage != null) promoImage.Texture = fetch.Texture;
        SetVisible(true);
    }

    void SetVisible(bool visible) => PromoFeed.SetVisible(this, visible);
}
