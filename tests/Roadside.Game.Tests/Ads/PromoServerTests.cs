/*
 * Checks which configured host names are accepted and what the bundled promotion server answers.
 * The server tests start the bundled server, or call its Answer method directly, and read feeds
 * through the same PromoFeed parser and HttpFetch that the tests name. Fetch pumps frames until a
 * request is done, so its result can be used at once.
 */
namespace Roadside.Game.Tests.Ads;

public sealed class PromoServerTests : AdsFixture
{
    [Theory]
    [InlineData("promo.example", true)]
    [InlineData("promo.example:8080", true)]
    [InlineData("127.0.0.1:5000", true)]
    [InlineData("[::1]:5000", true)]
    [InlineData("promo.example/evil", false)]
    [InlineData("user@promo.example", false)]
    [InlineData("http://promo.example", false)]
    [InlineData("promo.example:99999", false)]
    [InlineData("promo.example?x=1", false)]
    public void TheConfiguredHostIsUsedOnlyWhenItIsAHost(string configured, bool used)
    {
        string host = PromoServer.HostFrom(configured);
        Assert.Equal(used, host == configured);
        // The error must appear exactly when the value is refused, and it starts with the
        // variable's name. A refused value falls back to the bundled server's host, so repeated
        // Start calls must agree on the address.
        Assert.Equal(!used, Logged.Lines.Any(l => l.IsError && l.Message.StartsWith(PromoServer.HostVariable, StringComparison.Ordinal)));
        if (!used) Assert.Equal(BundledPromoServer.Start().Host, host);
    }

    [Fact]
    public void TheBundledServerServesTheFeedsWithItsOwnAddressesAndThePictures()
    {
        var server = BundledPromoServer.Start();
        foreach (var path in new[] { PromoServer.InterstitialFeedPath, PromoServer.AndroidIconFeedPath, PromoServer.IosIconFeedPath })
        {
            var feed = Fetch(HttpFetch.Text("http://" + server.Host + path));
            var document = PromoFeed.Parse(feed.TextContent);
            Assert.Equal(3, PromoFeed.ReadCount(document.Select("games/count"), 0));
            // Collects the games numbered 1 to 3 into one list. A total of 3 matches the feed's
            // own count.
            var games = Enumerable.Range(1, 3).SelectMany(n => PromoFeed.GamesNumbered(document.Select("games/game"), n)).ToList();
            Assert.Equal(3, games.Count);
            // Just one entry links to the running game. The loop below leaves it out, so its
            // picture and page are not fetched.
            Assert.Single(games, g => g.Link.Contains(App.Identifier, StringComparison.Ordinal));
            foreach (var game in games.Where(g => !g.Link.Contains(App.Identifier, StringComparison.Ordinal)))
            {
                Assert.StartsWith("http://" + server.Host + "/", game.ThumbURL);
                Assert.NotNull(Fetch(HttpFetch.Picture(game.ThumbURL)).Texture);
                Assert.Null(Fetch(HttpFetch.Text(game.Link)).Error);
            }
        }
        Assert.Null(Fetch(HttpFetch.Text("http://" + server.Host + PromoServer.MoreGamesPath)).Error);
    }

    [Theory]
    [InlineData("/zenthostudioads/../Roadside.Game.dll")]
    [InlineData("/zenthostudioads/pictures/../../etc/passwd.png")]
    [InlineData("/zenthostudioads/pictures/unknown.png")]
    [InlineData("/zenthostudioads/nothing.xml")]
    public void AnythingElseIsNotFound(string path)
    {
        // The path goes straight to Answer, because an HTTP client may collapse the ".." segments
        // before sending and the server would not see them.
        Assert.Equal(404, BundledPromoServer.Answer(path, "127.0.0.1:1").Status);
    }

    HttpFetch Fetch(HttpFetch fetch)
    {
        FramesUntil(() => fetch.IsDone, fetch.Url);
        return fetch;
    }
}
