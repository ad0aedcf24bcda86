/*
 * Checks the interstitial's cycle of reading the feed, fetching a picture, showing, and closing or
 * opening the link, against a loopback server. A test puts its replies on the server before any
 * frame runs, loads the scene with Start, then runs frames until the fetch it needs is done.
 * NextGame takes the rotation one step on from there. Fetches end on other threads, so waits go
 * through FramesUntil and not a fixed number of frames.
 */
namespace Roadside.Game.Tests.Ads;

public sealed class CrossPromoTests : CrossPromoFixture
{
    CrossPromo promo = null!;

    void Start()
    {
        Host.Scenes.LoadNow(s => promo = AddInterstitial(s));
        Logged.Clear();
    }

    /// Asks for the next game and waits for its picture; returns the title taken.
    string NextGame()
    {
        // The old fetch is already done, so waiting for IsDone alone would return at once with the
        // previous game; a different fetch object proves that the step was taken.
        var before = promo.www;
        promo.requestZenthoAds();
        FramesUntil(() => promo.www != before && promo.www!.IsDone, "the next game's picture");
        return promo.promoText;
    }

    [Fact]
    public void FeedReadsRotateThroughTheGamesAndShowTheChosenOne()
    {
        Server.Reply(InterstitialFeed, Server.Feed(3, 1, 2, 3));
        ServePictures(1, 2, 3);
        Start();
        Host.Frame();
        UntilPictureArrived(promo);
        Assert.Equal("Game 1", promo.promoText);
        Assert.False(Shown(promo));

        promo.showZenthoAds();
        Assert.True(Shown(promo));
        Assert.Equal("Game 1", promo.txtTitle!.Value);
        Assert.Same(promo.www!.Texture, promo.imgPromo512!.Texture);

        // Array elements are evaluated left to right, so these are three steps in turn: from game
        // 1 to 2, to 3, and with a count of 3 back to 1.
        Assert.Equal(["Game 2", "Game 3", "Game 1"], new[] { NextGame(), NextGame(), NextGame() });
        Assert.False(Shown(promo));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void ACountOfZeroOrLessAlwaysChoosesTheFirstGame(int count)
    {
        Server.Reply(InterstitialFeed, Server.Feed(count, 1, 2));
        ServePictures(1, 2);
        Start();
        Host.Frame();
        UntilPictureArrived(promo);
        // Two games are listed, yet three reads in a row stay on the first; the count itself is
        // kept as the feed gave it.
        Assert.Equal(["Game 1", "Game 1", "Game 1"], new[] { promo.promoText, NextGame(), NextGame() });
        Assert.Equal(count, promo.countAds);
    }

    [Fact]
    public void TheRunningGameIsSkippedAndItsPictureNeverFetched()
    {
        // Adds game 2 with a link that carries the running game's identifier. The second read
        // lands on it, logs the match and moves on, so one NextGame call goes from game 1 to game
        // 3.
        Server.Reply(InterstitialFeed, Server.Feed(3, 1, 3).Replace("</games>",
            $"<game id=\"2\"><promoText>This game</promoText><thumbURL>{Server.Url("/pic/own.png")}</thumbURL>" +
            $"<Link>https://store.example/details?id={App.Identifier}</Link></game></games>"));
        ServePictures(1, 3);
        Server.Picture("/pic/own.png");
        Start();
        Host.Frame();
        UntilPictureArrived(promo);

        Assert.Equal("Game 3", NextGame());
        Assert.Equal(1, Logged.Count("name matched intersitial"));
        Assert.Equal(0, Server.RequestsFor("/pic/own.png"));
        promo.showZenthoAds();
        Assert.Equal("Game 3", promo.txtTitle!.Value);
    }

    [Fact]
    public void AFeedOfOnlyTheRunningGameIsNotAskedForAgainAndAgain()
    {
        Server.Reply(InterstitialFeed, Server.Feed(1).Replace("</games>",
            $"<game id=\"1\"><promoText>This game</promoText><thumbURL>{Server.Url("/pic/1.png")}</thumbURL>" +
            $"<Link>https://store.example/details?id={App.Identifier}</Link></game></games>"));
        Start();
        FramesUntil(() => promo.network, "the feed");
        // An extra second of frames gives a repeated read the time to show up in the request
        // count.
        Host.Advance(1f);
        Assert.Equal(1, Server.RequestsFor(InterstitialFeed));
        Assert.Equal(1, Logged.Count("name matched intersitial"));
    }

    [Fact]
    public void ShowingBeforeTheFeedDoesNothingAndBeforeThePictureSaysSo()
    {
        Server.Reply(InterstitialFeed, HttpReply.NoAnswer);
        Start();
        Host.Frame();
        promo.showZenthoAds();
        Assert.Empty(Lines);

        // The server looks a reply up when a request arrives, so this new feed serves only the
        // request made below, not the one left unanswered.
        Server.Reply(InterstitialFeed, Server.Feed(3, 1, 2, 3));
        Server.Reply("/pic/1.png", HttpReply.NoAnswer);
        promo.requestZenthoAds();
        FramesUntil(() => promo.network, "the second feed");
        promo.showZenthoAds();
        Assert.Equal(["no ads available"], Lines);
        Assert.False(Shown(promo));
    }

    [Fact]
    public void ClosingHidesAtOnceThenFetchesTheNextGame()
    {
        Server.Reply(InterstitialFeed, Server.Feed(3, 1, 2, 3));
        ServePictures(1, 2, 3);
        Start();
        Host.Frame();
        UntilPictureArrived(promo);
        promo.showZenthoAds();

        promo.closePromoGame();
        Assert.False(Shown(promo));
        // Shown is also false when only the alpha has dropped, so the canvas is checked by itself.
        // No frame has run since the call, so hiding cannot wait for the next fetch.
        Assert.False(promo.thisCanv!.Enabled);
        FramesUntil(() => promo.promoText == "Game 2" && promo.www!.IsDone, "the next game");
        Assert.Empty(Opened);
    }

    [Theory]
    [InlineData("http://games.example/harbour", true)]
    [InlineData("https://games.example/harbour", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("", false)]
    public void PlayOpensOnlyWebLinksThenMovesOn(string link, bool opens)
    {
        // The link goes into XML text and has to be escaped. A refused link must still hide the
        // panel and lead to game 2.
        Server.Reply(InterstitialFeed, Server.Feed(3, 1, 2).Replace($"<Link>{Server.Url("/page/1")}</Link>",
            $"<Link>{System.Security.SecurityElement.Escape(link)}</Link>"));
        ServePictures(1, 2);
        Start();
        Host.Frame();
        UntilPictureArrived(promo);
        promo.showZenthoAds();

        promo.goPromoGame();
        // The Uri is built only in the rows that open a page; an empty link would make its
        // constructor throw.
        Assert.Equal(opens ? [new Uri(link)] : [], Opened);
        Assert.False(Shown(promo));
        FramesUntil(() => promo.promoText == "Game 2", "the next game");
    }

    [Fact]
    public void EachFeedReadRaisesTheCanvasAboveEveryOther()
    {
        Server.Reply(InterstitialFeed, Server.Feed(3, 1, 2, 3));
        Host.Scenes.LoadNow(s =>
        {
            promo = AddInterstitial(s, sortingOrder: 5);
            s.Add("Menu").AddComponent<Canvas>().SortingOrder = 40;
            s.Add("Hud").AddComponent<Canvas>().SortingOrder = 7;
        });
        Host.Frame();
        // The highest other canvas is at 40, so the first read gives 41. The next read counts the
        // interstitial's own 41 too and gives 42, at once on the call.
        Assert.Equal(41, promo.thisCanv!.SortingOrder);
        promo.requestZenthoAds();
        Assert.Equal(42, promo.thisCanv.SortingOrder);
    }
}
