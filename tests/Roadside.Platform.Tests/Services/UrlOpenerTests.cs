/*
 * Checks which addresses UrlOpener passes on and what it reports when nothing opens them. A
 * handler that records each address stands in for the browser.
 */
namespace Roadside.Platform.Tests.Services;

public sealed class UrlOpenerTests : IDisposable
{
    readonly List<Uri> opened = [];

    public UrlOpenerTests() => UrlOpener.Handler = uri =>
    {
        opened.Add(uri);
        return true;
    };

    /// <summary>
    /// The handler is static, so it is cleared to keep this recorder out of other tests.
    /// </summary>
    public void Dispose() => UrlOpener.Handler = null;

    [Theory]
    [InlineData("https://play.example/store?id=a", true)]
    [InlineData("http://127.0.0.1:8080/page.html", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=a", false)]
    [InlineData("/relative/page", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesAreOpened(string? url, bool opens)
    {
        using var log = Log.Capture();
        Assert.Equal(opens, UrlOpener.Open(url));
        // A refused address must not reach the handler at all; a false result alone would not show
        // that.
        Assert.Equal(opens ? 1 : 0, opened.Count);
        Assert.Equal(!opens, log.Lines.Any(l => l.IsError));
    }

    [Fact]
    public void AnAddressNoBrowserTookIsReportedAsNotOpened()
    {
        using var log = Log.Capture();
        UrlOpener.Handler = _ => false;
        Assert.False(UrlOpener.Open("https://play.example/store?id=a"));
        // Without any handler the outcome is the same as with one that declines: false and one
        // logged error.
        UrlOpener.Handler = null;
        Assert.False(UrlOpener.Open("https://play.example/store?id=a"));
        Assert.Equal(2, log.Lines.Count(l => l.IsError));
    }
}
