using System.Globalization;
using System.Xml;
using System.Xml.XPath;

namespace Roadside.Game;

/// Reads the promotion feed: a "games" root with "count" and "game" elements, each with an "id"
/// attribute that is a signed 16-bit number. Shared by the interstitial and the icon.
public static class PromoFeed
{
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
