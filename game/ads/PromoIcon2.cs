using System.Xml;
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
        var feed = HttpFetch.Text(FeedUrl());
        yield return Wait.For(feed);
        if (feed.Error != null)
        {
            Log.Info("Zentho icon ERROR: " + feed.Error);
            yield break;
        }
        try
        {
            var document = PromoFeed.Parse(feed.TextContent);
            ProcessGamesCount(document.Select("games/count"));
            ProcessGames(document.Select("games/game"), skipped);
        }
        catch (Exception e) when (e is XmlException or FormatException)
        {
            Log.Error("Zentho icon feed rejected: " + e.Message);
        }
    }

    string FeedUrl() => App.Platform switch
    {
        RuntimePlatform.Android => crossPromoXMLUrlAndroid,
        RuntimePlatform.IPhone => crossPromoXMLUrlIOS,
        _ => crossPromoXMLUrlWeb,
    };

    public void ProcessGamesCount(XPathNodeIterator nodes) => countAds = PromoFeed.ReadCount(nodes, countAds);

    /// <paramref name="skipped"/> counts the games passed over for being this game (see the interstitial).
    public void ProcessGames(XPathNodeIterator nodes, int skipped = 0)
    {
        pickGame = PromoFeed.NextPick(pickGame, countAds);
        foreach (var game in PromoFeed.GamesNumbered(nodes, pickGame))
        {
            (promoText, thumbURL, link) = (game.PromoText, game.ThumbURL, game.Link);
            if (link.Contains(App.Identifier, StringComparison.Ordinal))
            {
                Log.Info("zentho icon name matched");
                if (skipped + 1 < countAds) StartRoutine(FeedRoutine(skipped + 1));
                continue;
            }
            StartRoutine(setThumb());
        }
    }

    IEnumerator<Wait> setThumb()
    {
        var fetch = HttpFetch.Picture(thumbURL);
        thumbFetch = fetch;
        yield return Wait.For(fetch);
        if (fetch != thumbFetch || fetch.Progress != 1f || fetch.Texture == null) yield break;
        if (promoImage != null) promoImage.Texture = fetch.Texture;
        SetVisible(true);
    }

    /// Hidden, the icon also takes no taps: an invisible icon must not open a page.
    void SetVisible(bool visible)
    {
        var group = GetComponent<CanvasGroup>();
        if (group == null) return;
        group.Alpha = visible ? 1 : 0;
        group.Interactable = group.BlocksRaycasts = visible;
    }
}
