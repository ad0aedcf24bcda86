/*
 * Checks that a bad promotion feed or picture is logged and leaves the advertisement on show as it
 * was. Each test sets the fixture's server replies first, then loads the scene, pumps frames until
 * a condition holds and reads the log and the widgets. Feed and Picture turn the case name in the
 * test data into a reply, so data and switch must use the same strings. The log is cleared just
 * before the step under test, because the assertions count or list whole lines.
 */
using System.Text;

namespace Roadside.Game.Tests.Ads;

/// Bad feeds and pictures: each is logged and changes nothing else.
public sealed class PromoFeedErrorTests : CrossPromoFixture
{
    /// <summary>
    /// Prefix for content that was read but refused. The cases pair it with an error line, and
    /// Failed with a line that is not an error.
    /// </summary>
    const string Rejected = "Zentho Interstitial feed rejected: ";
    const string Failed = "Zentho Interstitial ERROR: ";

    /// <summary>
    /// Builds the bad reply for a case name and throws on an unknown one, so a misspelt case can't
    /// pass as some other failure. Several cases edit a good feed so that one thing is wrong: 40000
    /// exceeds the 16-bit maximum of 32767, and 300 * 1024 spaces make 307200 bytes, over the
    /// 262144 limit, while the XML stays well formed.
    /// </summary>
    HttpReply Feed(string kind) => kind switch
    {
        "malformed" => Xml("<games><count id=\"3\"/><game id=\"1\">"),
        "dtd" => Xml("<?xml version=\"1.0\"?><!DOCTYPE games [<!ENTITY t \"Game 1\">]><games><count id=\"1\"/></games>"),
        "external entity" => Xml("<?xml version=\"1.0\"?><!DOCTYPE games [<!ENTITY x SYSTEM \"file:///etc/hostname\">]>" +
                                 "<games><game id=\"1\"><promoText>&x;</promoText></game></games>"),
        "count id not a number" => Xml("<games><count id=\"three\"/></games>"),
        "game id over 16 bits" => Xml(Server.Feed(3, 1).Replace("<game id=\"1\">", "<game id=\"40000\">")),
        "game id missing" => Xml(Server.Feed(3, 1).Replace("<game id=\"1\">", "<game>")),
        "too large" => Xml(Server.Feed(3, 1).Replace("</games>", new string(' ', 300 * 1024) + "</games>")),
        "server error" => HttpReply.Error(500, "Internal Server Error"),
        "not found" => HttpReply.NotFound,
        "no answer" => HttpReply.NoAnswer,
        _ => throw new ArgumentException(kind),
    };

    static HttpReply Xml(string text) => HttpReply.Ok(text, "application/xml");

    /// <summary>
    /// Each row gives the case, the start of the expected log line and whether it is an error. The
    /// text is written for the interstitial; the test derives the icon's from it.
    /// </summary>
    [Theory]
    [InlineData("malformed", Rejected, true)]
    [InlineData("dtd", Rejected, true)]
    [InlineData("external entity", Rejected, true)]
    [InlineData("count id not a number", Rejected + "<count> id \"three\" is not a 16-bit integer", true)]
    [InlineData("game id over 16 bits", Rejected + "<game> id \"40000\" is not a 16-bit integer", true)]
    [InlineData("game id missing", Rejected + "<game> has no \"id\"", true)]
    [InlineData("too large", Failed + "larger than the limit of 262144 bytes", false)]
    [InlineData("server error", Failed + "500 Internal Server Error", false)]
    [InlineData("not found", Failed + "404 Not Found", false)]
    [InlineData("no answer", Failed + "no answer within 0.2 s", false)]
    public void ABadFeedIsLoggedAndTheShownGameStays(string kind, string logged, bool isError)
    {
        Server.Reply(IconFeed, Server.Feed(3, 1, 2, 3));
        Server.Reply(InterstitialFeed, Server.Feed(3, 1, 2, 3));
        ServePictures(1, 2, 3);
        var (promo, icon) = StartInterstitialAndIcon();
        FramesUntil(() => Shown(icon), "the icon");
        // Kept so that the later Assert.Same can prove the failed read did not replace the fetch
        // behind the shown picture.
        var picture = promo.www;
        // Short for the bad feed only: on a busy machine the good reads before it may take longer.
        NetSettings.Timeout = TimeSpan.FromSeconds(0.2);

        Server.Reply(InterstitialFeed, Feed(kind));
        Server.Reply(IconFeed, Feed(kind));
        Logged.Clear();
        promo.requestZenthoAds();
        icon.goPromoGame();
        // Waits for one line from each reader. Replacing "Interstitial" turns "Zentho Interstitial
        // ERROR: " into "Zentho icon ERROR: ", so both share one expected text. The count must be
        // exactly 2: a repeated line would let the wait run out.
        FramesUntil(() => Logged.Lines.Count(l => l.Message.StartsWith(logged, StringComparison.Ordinal) ||
                                                   l.Message.StartsWith(logged.Replace("Interstitial", "icon"), StringComparison.Ordinal)) == 2,
            "both log lines for " + kind);

        // Besides the page the icon's tap opened, only the two lines are written.
        Assert.All(Logged.Lines.Where(l => !l.Message.StartsWith("Opening ", StringComparison.Ordinal)),
            l => Assert.Equal(isError, l.IsError));
        // Two failure lines plus the one for the page opened by the tap.
        Assert.Equal(3, Logged.Lines.Count);
        Assert.Equal(("Game 1", Server.Url("/pic/1.png"), Server.Url("/page/1")), (promo.promoText, promo.thumbURL, promo.link));
        Assert.Same(picture, promo.www);
        promo.showZenthoAds();
        Assert.True(Shown(promo));
        Assert.Equal("Game 1", icon.promoText);
        // The tap hid the icon and the failed read brought no next game, so it stays hidden
        // although its text is still Game 1.
        Assert.False(Shown(icon));
    }

    /// <summary>
    /// With no earlier good feed to fall back on, network stays false and a show request logs
    /// nothing, not even "no ads available".
    /// </summary>
    [Fact]
    public void ABadFeedOnTheFirstReadLeavesTheInterstitialWithoutAFeed()
    {
        Server.Reply(InterstitialFeed, Feed("malformed"));
        CrossPromo promo = null!;
        Host.Scenes.LoadNow(s => promo = AddInterstitial(s));
        Host.Frame();
        FramesUntil(() => Logged.Lines.Any(l => l.IsError), "the error");
        Logged.Clear();
        promo.showZenthoAds();
        Assert.False(promo.network);
        Assert.Empty(Lines);
    }

    [Fact]
    public void IdsAcceptASignAndSurroundingSpace()
    {
        // The feed gets two count elements, 1 and then 2 with white space around it. The expected
        // countAds of 2 shows that the later one counts and that its padding is accepted.
        Server.Reply(InterstitialFeed, Server.Feed(null, 1, 2).Replace("<game id=\"2\">", "<game id=\" +2 \">")
            .Replace("<games>", "<games><count id=\"1\"/><count id=\"\t2 \"/>"));
        ServePictures(1, 2);
        CrossPromo promo = null!;
        Host.Scenes.LoadNow(s => promo = AddInterstitial(s));
        Host.Frame();
        UntilPictureArrived(promo);
        Assert.Equal(2, promo.countAds);
        // The second request can reach Game 2 only if the id " +2 " was read as 2.
        promo.requestZenthoAds();
        FramesUntil(() => promo.promoText == "Game 2", "game 2");
    }

    public static TheoryData<string> BadPictures => ["not a picture", "too large", "too wide", "not found"];

    /// <summary>
    /// Unlike Feed, this falls through to "not found" for an unknown name. The oversized reply is 5
    /// MiB of zeros, and the wide one is a valid PNG of 5000 by 1 pixels, so only its size can be
    /// refused.
    /// </summary>
    HttpReply Picture(string kind) => kind switch
    {
        "not a picture" => HttpReply.Ok(Encoding.UTF8.GetBytes("<html>not here</html>"), "image/png"),
        "too large" => HttpReply.Ok(new byte[5 * 1024 * 1024], "image/png"),
        "too wide" => HttpReply.Ok(PngEncoder.Encode(new Texture(5000, 1)), "image/png"),
        _ => HttpReply.NotFound,
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void ABadPictureIsNeverShown(string kind)
    {
        Server.Reply(InterstitialFeed, Server.Feed(3, 1, 2, 3));
        Server.Reply(IconFeed, Server.Feed(3, 1, 2, 3));
        Server.Reply("/pic/1.png", Picture(kind));
        var (promo, icon) = StartInterstitialAndIcon();
        // No widget will appear to wait for, so a fixed half second lets the picture reads end.
        // Clearing the log afterwards leaves just the line that the show request writes.
        Host.Advance(0.5f);
        Logged.Clear();

        promo.showZenthoAds();
        Assert.Equal(["no ads available"], Lines);
        Assert.False(Shown(promo));
        Assert.Null(promo.imgPromo512!.Texture);
        Assert.False(Shown(icon));
        Assert.Null(icon.promoImage!.Texture);
    }
}
