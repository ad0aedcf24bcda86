using System.Globalization;
using System.Xml;
using System.Xml.XPath;

namespace Roadside.Game;

/// Reads the promotion feed: a "games" root with "count" and "game" elements, each with an "id"
/// attribute that is a signed 16-bit number. Shared by the interstitial and the icon.
public static class PromoFeed
{
    /// The feed address for the platform the game runs on.
    public static string UrlFor(string android, string ios, string other) => App.Platform switch
    {
        RuntimePlatform.Android => android,
        RuntimePlatform.IPhone => ios,
        _ => other,
    };

    /// Reads a fetched feed: a failed download is logged as "{who} ERROR: " and its error text, a
    /// feed that is not one is logged as an error; otherwise its "count" and "game" elements go to
    /// the two readers. Returns whether the feed was read to its end.
    public static bool Read(HttpFetch feed, string who, Action<XPathNodeIterator> readCount,
        Action<XPathNodeIterator> readGames)
    {
        if (feed.Error != null)
        {
            Log.Info(who + " ERROR: " + feed.Error);
            return false;
        }
        try
        {
            var document = Parse(feed.TextContent);
            readCount(document.Select("games/count"));
            readGames(document.Select("games/game"));
            return true;
        }
        catch (Exception e) when (e is XmlException or FormatException)
        {
            Log.Error(who + " feed rejected: " + e.Message);
            return false;
        }
    }

    /// The most games of one number taken from one feed: a feed lists each game once, and a feed
    /// listing one game many times would otherwise start a picture download for each.
    public const int MaxGamesTaken = 4;

    /// Pictures are decoded to at most the size the promotions show them at.
    public const int PictureSide = 512;

    /// Moves a rotation on, then takes each game numbered as the chosen one: take sets it as the
    /// promoted game; one whose page is this game itself is logged with selfLine and passed over
    /// (passOver asks for the next game, once a feed), any other is shown (show loads its
    /// picture). The rotation moves before the games are read, so a bad entry further down the
    /// feed (which stops the walk with <see cref="FormatException"/>) cannot hold it on one game.
    public static void TakeNext(XPathNodeIterator nodes, ref double pickGame, int countAds, string who, string selfLine,
        Action<PromoGame> take, Action passOver, Action show)
    {
        pickGame = NextPick(pickGame, countAds);
        int taken = 0;
        bool passedOver = false;
        foreach (var game in GamesNumbered(nodes, pickGame))
        {
            if (++taken > MaxGamesTaken)
            {
                // The rest are still read, so a bad entry further down is found as before.
                if (taken == MaxGamesTaken + 1)
                    Log.Info($"{who} feed lists more than {MaxGamesTaken} games numbered {pickGame}; the others are passed over");
                continue;
            }
            take(game);
            if (game.Link.Contains(App.Identifier, StringComparison.Ordinal))
            {
                // The next game is fetched and shown instead, and this one's picture is never
                // loaded, so it cannot be shown if the next fetch fails. One request a feed: a
                // feed listing this game again and again must not fan out into many.
                Log.Info(selfLine);
                if (!passedOver) passOver();
                passedOver = true;
                continue;
            }
            show();
        }
    }

    /// Starts the download of a promotion's picture in place of the one in flight (only the
    /// latest is ever shown, so the older is given up).
    public static HttpFetch FetchPicture(string url, HttpFetch? inFlight)
    {
        inFlight?.Cancel();
        return HttpFetch.Picture(url, PictureSide);
    }

    /// Logs a picture download that failed, in one line as a failed feed is; one given up for a
    /// newer one is no failure.
    public static void ReportPicture(HttpFetch picture, string who)
    {
        if (picture.Error != null && !picture.IsCancelled)
            Log.Info($"{who} picture ERROR: {picture.Error} ({picture.Url})");
    }

    /// Shows or hides a promotion by its canvas group; hidden, it also takes no taps, so an
    /// invisible promotion cannot open a page.
    public static void SetVisible(Component promotion, bool visible)
    {
        var group = promotion.GetComponent<CanvasGroup>();
        if (group == null) return;
        group.Alpha = visible ? 1 : 0;
        group.Interactable = group.BlocksRaycasts = visible;
    }

    /// Parses the feed text. DTDs are refused and nothing outside the document is ever loaded.
    /// Throws <see cref="XmlException"/> for text that is not such a document.
    public static XPathNavigator Parse(string text)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = NetSettings.MaxTextBytes,
        };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return new XPathDocument(reader).CreateNavigator();
    }

    /// The element's "id" attribute; throws <see cref="FormatException"/> when it is missing or
    /// not a 16-bit integer (sign and surrounding white space allowed).
    public static short ReadId(XPathNavigator element)
    {
        var id = element.Clone();
        if (!id.MoveToAttribute("id", ""))
            throw new FormatException($"<{element.Name}> has no \"id\"");
        if (!short.TryParse(id.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out short number))
            throw new FormatException($"<{element.Name}> id \"{id.Value}\" is not a 16-bit integer");
        return number;
    }

    /// The inner text of the element's first child of that name, or empty.
    public static string ChildText(XPathNavigator element, string name) => element.SelectSingleNode(name)?.Value ?? "";

    /// The game count after the feed's "count" elements: the last one counts; with none, the old
    /// count stays.
    public static int ReadCount(XPathNodeIterator nodes, int current)
    {
        foreach (XPathNavigator node in nodes) current = ReadId(node);
        return current;
    }

    /// The next 1-based game number of a rotation through count games.
    public static double NextPick(double pickGame, int countAds) => pickGame < countAds ? pickGame + 1 : 1;

    /// The games whose number is the chosen one, in document order; a game with a bad "id" stops
    /// the walk with <see cref="FormatException"/> when it is reached.
    public static IEnumerable<PromoGame> GamesNumbered(XPathNodeIterator nodes, double pickGame)
    {
        foreach (XPathNavigator node in nodes)
        {
            if (ReadId(node) != pickGame) continue;
            yield return new PromoGame(ChildText(node, "promoText"), ChildText(node, "thumbURL"), ChildText(node, "Link"));
        }
    }
}
