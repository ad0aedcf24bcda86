/*
 * Covers how the promotion icon picks, shows and replaces its game. Each test serves the icon feed
 * and pictures, loads one or two icons and waits until they are visible. The pick counter is
 * static, so icons share it, while the interstitial has a counter of its own. A tap through
 * goPromoGame opens the page, hides the icon and moves on to the next game, whose picture brings
 * the icon back.
 */
namespace Roadside.Game.Tests.Ads;

public sealed class PromoIcon2Tests : CrossPromoFixture
{
    [Fact]
    public void IconAndInterstitialKeepSeparateCountersSoBothShowTheFirstGame()
    {
        Server.Reply(InterstitialFeed, Server.Feed(3, 1, 2, 3));
        Server.Reply(IconFeed, Server.Feed(3, 1, 2, 3));
        ServePictures(1, 2, 3);
        var (promo, icon) = StartInterstitialAndIcon();
        FramesUntil(() => Shown(icon), "the icon");

        Assert.Equal(("Game 1", "Game 1"), (promo.promoText, icon.promoText));
        // Both counters are read through their types, and each stands at 1 after one pick. A
        // shared counter would have given one of the two Game 2.
        Assert.Equal((1.0, 1.0), (CrossPromo.pickGame, PromoIcon2.pickGame));
        Assert.NotNull(icon.promoImage!.Texture);
    }

    [Fact]
    public void TwoIconsShareOneCounter()
    {
        Server.Reply(IconFeed, Server.Feed(3, 1, 2, 3));
        ServePictures(1, 2, 3);
        PromoIcon2 first = null!, second = null!;
        Host.Scenes.LoadNow(s => (first, second) = (AddIcon(s, "A"), AddIcon(s, "B")));
        Host.Frame();
        FramesUntil(() => Shown(first) && Shown(second), "both icons");
        // Sorted, because the test does not fix which icon picks first, only that the two picks
        // differ.
        Assert.Equal(["Game 1", "Game 2"], new[] { first.promoText, second.promoText }.Order());
    }

    [Fact]
    public void TappingOpensThePageThenHidesUntilTheNextGameArrives()
    {
        Server.Reply(IconFeed, Server.Feed(3, 1, 2, 3));
        ServePictures(1, 2, 3);
        PromoIcon2 icon = null!;
        Host.Scenes.LoadNow(s => icon = AddIcon(s));
        Host.Frame();
        FramesUntil(() => Shown(icon), "the icon");

        icon.goPromoGame();
        Assert.Equal([new Uri(Server.Url("/page/1"))], Opened);
        Assert.False(Shown(icon));
        // An invisible icon must also stop taking taps, or it would block whatever lies under it.
        Assert.False(icon.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        FramesUntil(() => Shown(icon), "the next game");
        Assert.Equal("Game 2", icon.promoText);
    }

    [Fact]
    public void TheRunningGameIsSkipped()
    {
        // Puts a game 1 in front whose link holds the running game's identifier. The icon must
        // pass over it to Game 2 without even asking for its picture.
        Server.Reply(IconFeed, Server.Feed(3, 2, 3).Replace("<game id=\"2\">",
            $"<game id=\"1\"><promoText>This game</promoText><thumbURL>{Server.Url("/pic/own.png")}</thumbURL>" +
            $"<Link>https://store.example/details?id={App.Identifier}</Link></game><game id=\"2\">"));
        ServePictures(2, 3);
        PromoIcon2 icon = null!;
        Host.Scenes.LoadNow(s => icon = AddIcon(s));
        Host.Frame();
        FramesUntil(() => Shown(icon), "the icon");
        Assert.Equal("Game 2", icon.promoText);
        Assert.Contains("zentho icon name matched", Lines);
        Assert.Equal(0, Server.RequestsFor("/pic/own.png"));
    }

    [Fact]
    public void APictureForAGameNoLongerChosenIsDropped()
    {
        Server.Reply(IconFeed, Server.Feed(3, 1, 2, 3));
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        Server.Picture("/pic/1.png", red);
        Server.Picture("/pic/2.png", blue);
        // Holding the first reply keeps that fetch open while the tap moves the icon on to Game 2,
        // which sets up the late arrival.
        Server.Hold("/pic/1.png");
        PromoIcon2 icon = null!;
        Host.Scenes.LoadNow(s => icon = AddIcon(s));
        Host.Frame();
        FramesUntil(() => Server.RequestsFor("/pic/1.png") == 1, "the first picture asked for");

        icon.goPromoGame();
        FramesUntil(() => Shown(icon), "the second game");
        Server.Release("/pic/1.png");
        // Measures real time, since the released reply comes over the server's connection and not
        // by the game clock. Waiting for a condition would not do, as the right outcome is that
        // nothing changes.
        var settle = System.Diagnostics.Stopwatch.StartNew();
        FramesUntil(() => settle.ElapsedMilliseconds > 300, "the first picture to arrive late");

        Assert.Equal("Game 2", icon.promoText);
        // The text alone would miss a late overwrite; a red pixel here would mean the first game's
        // picture had replaced the second's.
        Assert.Equal(blue, icon.promoImage!.Texture!.GetPixel(0, 0));
    }
}
