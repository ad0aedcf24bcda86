/*
 * Feeds the interstitial and the icon oversized, repeated, slow or malformed data and measures the
 * cost in requests, decoded bytes and log lines. The limits come from PromoFeed, so the expected
 * numbers follow its constants. Both components read their own feed but often share one picture
 * path, which is why many expected totals are doubled. Waits end on a visible effect such as a
 * title, a finished fetch or a log line, and some tests then run on a little to catch surplus
 * work.
 */
using System.Text;

namespace Roadside.Game.Tests.Ads;

/// What a hostile or broken feed can cost: pictures in flight, decoded bytes, log lines, and a
/// rotation that must go on past a bad entry.
public sealed class PromoBoundsTests : CrossPromoFixture
{
    const int ShownSide = PromoFeed.PictureSide;

    /// A feed whose every entry is game 1, with one big picture for all of them.
    string FeedOfOneGame(int entries, string picture) =>
        "<games><count id=\"3\"/>" + string.Concat(Enumerable.Repeat(
            $"<game id=\"1\"><promoText>Game 1</promoText><thumbURL>{Server.Url(picture)}</thumbURL><Link>{Server.Url("/page/1")}</Link></game>",
            entries)) + "</games>";

    [Fact]
    public void ManyEntriesForOneGameFetchAFewPicturesAndKeepOneAtTheShownSize()
    {
        // A small file that claims 2048 × 2048 pixels: 16 MB once decoded at full size.
        Server.Reply("/pic/big.png", HttpReply.Ok(PngEncoder.Encode(new Texture(2048, 2048)), "image/png"));
        Server.Reply(InterstitialFeed, FeedOfOneGame(40, "/pic/big.png"));
        Server.Reply(IconFeed, FeedOfOneGame(40, "/pic/big.png"));
        // The counter is a running total, so only its growth from here belongs to this test.
        long decodedBefore = HttpFetch.DecodedPictureBytes;

        var (promo, icon) = StartInterstitialAndIcon();
        FramesUntil(() => Shown(icon), "the icon");

        // The interstitial and the icon each need at least one fetch, hence 2, and each may take
        // up to MaxGamesTaken of the 40 entries.
        Assert.InRange(Server.RequestsFor("/pic/big.png"), 2, 2 * PromoFeed.MaxGamesTaken);
        Assert.Equal((ShownSide, ShownSide), (promo.www!.Texture!.Width, promo.www.Texture.Height));
        Assert.Equal((ShownSide, ShownSide), (icon.promoImage!.Texture!.Width, icon.promoImage.Texture.Height));
        // Two pictures' worth of bytes at the shown size: one for each component, however many
        // fetches were begun, and none decoded at 2048 × 2048.
        Assert.Equal(2L * ShownSide * ShownSide * Texture.BytesPerPixel, HttpFetch.DecodedPictureBytes - decodedBefore);
        Assert.Equal(1, Logged.Count($"Zentho Interstitial feed lists more than {PromoFeed.MaxGamesTaken} games numbered 1; the others are passed over"));
    }

    [Fact]
    public void AFeedListingThisGameManyTimesAsksForTheNextGameOnceARead()
    {
        // Games 1 and 2 both link to the running game and are listed four times each. If each
        // repeat asked for the next game, the reads would multiply.
        string self = string.Concat(Enumerable.Range(1, 2).SelectMany(id => Enumerable.Repeat(
            $"<game id=\"{id}\"><promoText>This game</promoText><thumbURL>{Server.Url("/pic/own.png")}</thumbURL>" +
            $"<Link>https://store.example/details?id={App.Identifier}</Link></game>", 4)));
        Server.Reply(InterstitialFeed, Server.Feed(3, 3).Replace("</games>", self + "</games>"));
        ServePictures(3);
        CrossPromo promo = null!;
        Host.Scenes.LoadNow(s => promo = AddInterstitial(s));
        Host.Frame();
        FramesUntil(() => promo.promoText == "Game 3" && promo.www?.IsDone == true, "game 3");
        // Game 3 is already there; the extra second lets any surplus feed read reach the server
        // before the count is checked.
        Host.Advance(1f);

        // Games 1 and 2 are this game: three reads in all, whatever the repeats.
        Assert.Equal(3, Server.RequestsFor(InterstitialFeed));
        Assert.Equal(0, Server.RequestsFor("/pic/own.png"));
    }

    [Fact]
    public void ANewerPictureCancelsTheOneInFlight()
    {
        Server.Reply(InterstitialFeed, Server.Feed(3, 1, 2, 3));
        // The gate has to be in place before the scene loads, because the server looks for it when
        // the request arrives. It keeps the first fetch unfinished while the second overtakes it.
        Server.Hold("/pic/1.png");
        ServePictures(1, 2);
        CrossPromo promo = null!;
        Host.Scenes.LoadNow(s => promo = AddInterstitial(s));
        Host.Frame();
        FramesUntil(() => promo.www != null, "the first picture's fetch");
        var first = promo.www!;

        promo.requestZenthoAds();
        FramesUntil(() => promo.www != first && promo.www!.IsDone, "the second picture");
        Assert.True(first.IsCancelled);
        Assert.Null(first.Texture);
        // Lets the held answer go once the second picture is in; the title shown next must still
        // be that of game 2.
        Server.Release("/pic/1.png");
        promo.showZenthoAds();
        Assert.Equal("Game 2", promo.txtTitle!.Value);
        // Being overtaken is not a failure.
        Assert.DoesNotContain(Lines, l => l.Contains("picture ERROR", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first value picks the fault the test sets up, the second is the reason expected in the
    /// log. The size limit of 4194304 bytes is 4 × 1024 × 1024, which the 5 × 1024 × 1024 byte
    /// reply exceeds.
    /// </summary>
    public static TheoryData<string, string> BadPictures => new()
    {
        { "not http", "'ftp://127.0.0.1/pic/1.png' is not an http or https address" },
        { "not a picture", "not a picture" },
        { "too big", "larger than the limit of 4194304 bytes" },
        { "too slow", "no answer within 0.2 s" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void AFailedPictureIsLoggedInOneLine(string kind, string error)
    {
        // Only the picture that must run out of time has a short one: on a busy machine the
        // others may take longer than that to end with their own reason.
        if (kind == "too slow") NetSettings.Timeout = TimeSpan.FromSeconds(0.2);
        string feed = Server.Feed(3, 1, 2, 3);
        if (kind == "not http") feed = feed.Replace(Server.Url("/pic/1.png"), "ftp://127.0.0.1/pic/1.png");
        Server.Reply(InterstitialFeed, feed);
        Server.Reply(IconFeed, feed);
        // The last arm serves both remaining kinds: the slow one needs a server that stays silent,
        // and the ftp one is refused for its address, whatever is put here.
        Server.Reply("/pic/1.png", kind switch
        {
            "not a picture" => HttpReply.Ok(Encoding.UTF8.GetBytes("<html>not here</html>"), "image/png"),
            "too big" => HttpReply.Ok(new byte[5 * 1024 * 1024], "image/png"),
            _ => HttpReply.NoAnswer,
        });
        string url = kind == "not http" ? "ftp://127.0.0.1/pic/1.png" : Server.Url("/pic/1.png");

        Host.Scenes.LoadNow(s =>
        {
            AddInterstitial(s);
            AddIcon(s);
        });
        FramesUntil(() => Lines.Count(l => l.Contains("picture ERROR", StringComparison.Ordinal)) == 2, "both lines");
        // Both lines are in; half a second more would reveal a retry that logs the same failure
        // again.
        Host.Advance(0.5f);

        // The two fetches may fail in either order, so the lines are sorted before they are
        // compared.
        Assert.Equal([$"Zentho Interstitial picture ERROR: {error} ({url})", $"Zentho icon picture ERROR: {error} ({url})"],
            Lines.Where(l => l.Contains("picture ERROR", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void ABadEntryDoesNotStickTheRotation()
    {
        // The added entry has a number that cannot be read and no picture or link. Each read of
        // the feed logs one error for it, which the loop below uses as its sign that a read has
        // ended.
        string feed = Server.Feed(3, 1, 2).Replace("</games>", "<game id=\"x\"><promoText>Bad</promoText></game></games>");
        Server.Reply(InterstitialFeed, feed);
        Server.Reply(IconFeed, feed);
        ServePictures(1, 2);
        CrossPromo promo = null!;
        PromoIcon2 icon = null!;
        Host.Scenes.LoadNow(s => (promo, icon) = (AddInterstitial(s), AddIcon(s)));
        var taken = new List<(string, string)>();
        for (int read = 1; read <= 4; read++)
        {
            // Loading the scene starts the first read of both feeds; later ones have to be asked
            // for.
            if (read > 1)
            {
                promo.requestZenthoAds();
                icon.goPromoGame();
            }
            // Errors add up over the test, one for each feed and read: 2 after the first read, 8
            // after the fourth.
            FramesUntil(() => Logged.Lines.Count(l => l.IsError) == 2 * read, $"read {read} of both feeds");
            taken.Add((promo.promoText, icon.promoText));
        }
        // The count is 3 but only games 1 and 2 can be used. The third read finds no game for its
        // turn, so the titles stay at game 2, and the fourth comes round to game 1.
        Assert.Equal([("Game 1", "Game 1"), ("Game 2", "Game 2"), ("Game 2", "Game 2"), ("Game 1", "Game 1")], taken);
    }
}
