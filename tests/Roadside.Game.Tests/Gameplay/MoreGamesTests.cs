namespace Roadside.Game.Tests;

/// More Games on the completion panel, where no web browser can be opened: the player is told.
public sealed class MoreGamesTests
{
    [Fact]
    public void WithNoBrowserMoreGamesSaysSoInAToastThatFades()
    {
        using var run = GameRun.AtLevel(1);
        run.Host.Advance(3.5f);
        run.Manager.LevelComplete();
        run.Host.Advance(0.5f);
        UrlOpener.Handler = null;

        run.Press(Key.G);
        var toast = Toast.OfScene!;
        Assert.True(toast.Showing);
        Assert.Equal(GameManager.MoreGamesUnavailable, toast.text.Value);
        run.Host.Advance(4f);
        Assert.False(toast.Showing);
    }
}
