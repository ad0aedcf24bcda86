/*
 * Checks HttpFetch against a small HTTP server on the loopback address. Serve sets the reply for a
 * path, Url makes the address, and Finish runs frames until the fetch reports that it is done;
 * tests then read its error, text, texture and progress. The server may look up a reply while the
 * test thread is setting one, so both take a lock on the dictionary. One test bypasses HttpFetch
 * and talks to the server over a raw socket.
 */
using System.Diagnostics;
using System.Text;

namespace Roadside.Platform.Tests.Net;

public sealed class HttpFetchTests : IDisposable
{
    readonly GameHost host = new();
    readonly Dictionary<string, HttpReply> replies = [];
    readonly LoopbackHttpServer server;

    /// <summary>
    /// Built here and not in a field initializer, because the lambda uses the instance's replies
    /// field. The lookup happens when the server asks for a path, so tests can set replies after it
    /// has started; a path with none gets NotFound.
    /// </summary>
    public HttpFetchTests() =>
        server = new LoopbackHttpServer(path => { lock (replies) return replies.GetValueOrDefault(path, HttpReply.NotFound); });

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    void Serve(string path, HttpReply reply)
    {
        lock (replies) replies[path] = reply;
    }

    string Url(string path) => $"http://{server.Host}{path}";

    /// Runs frames until the fetch is done (it finishes on the thread pool).
    HttpFetch Finish(HttpFetch fetch)
    {
        var clock = Stopwatch.StartNew();
        while (!fetch.IsDone)
        {
            // Measured on the real clock, since the work waited for does not follow game time; a
            // fetch that hangs fails the test after 20 s.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the fetch never finished");
            host.Frame();
            Thread.Yield();
        }
        return fetch;
    }

    /// <summary>
    /// Two of the six pixels are set; the others keep the new texture's colour, which the picture
    /// test expects to be white. Unequal sides would show swapped axes, and the alpha of 0.6 shows
    /// whether transparency survives.
    /// </summary>
    static Texture Checker()
    {
        var t = new Texture(3, 2);
        t.SetPixel(0, 0, new Color(1, 0, 0));
        t.SetPixel(2, 1, new Color(0, 0, 1, 0.6f));
        return t;
    }

    [Fact]
    public void TextArrivesWholeAndARoutineResumesOnTheMainThread()
    {
        // The é lies outside ASCII, so text decoded with the wrong encoding would not compare
        // equal.
        Serve("/feed.xml", HttpReply.Ok("<games>é</games>", "application/xml"));
        var routineThread = -1;
        HttpFetch fetch = null!;
        // Started is assigned within the builder, before the first frame calls onBegin, which
        // would fail on null.
        host.Scenes.LoadNow(s => s.Add("Reader").AddComponent<Reader>().Started = r =>
        {
            fetch = HttpFetch.Text(Url("/feed.xml"));
            return Read(fetch, () => routineThread = Environment.CurrentManagedThreadId);
        });
        host.Frame();
        // The fetch finishes on the thread pool; the routine sees it only at the next frame.
        var clock = Stopwatch.StartNew();
        while (!fetch.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20)) Thread.Yield();
        // No frame has run since the fetch ended, so the routine must not have been resumed, on
        // whatever thread.
        Assert.Equal(-1, routineThread);
        host.Frame();

        Assert.Equal(Environment.CurrentManagedThreadId, routineThread);
        Assert.Null(fetch.Error);
        Assert.Equal(1f, fetch.Progress);
        Assert.Equal("<games>é</games>", fetch.TextContent);
        Assert.Null(fetch.Texture);
    }

    static IEnumerator<Wait> Read(HttpFetch fetch, Action done)
    {
        yield return Wait.For(fetch);
        done();
    }

    sealed class Reader : Component
    {
        public Func<Reader, IEnumerator<Wait>>? Started;
        protected override void onBegin() => StartRoutine(Started!(this));
    }

    [Fact]
    public void PictureIsDecodedWithItsPixels()
    {
        Serve("/p.png", HttpReply.Ok(PngEncoder.Encode(Checker()), "image/png"));
        var fetch = Finish(HttpFetch.Picture(Url("/p.png")));
        Assert.Null(fetch.Error);
        var picture = fetch.Texture!;
        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Equal(new Color(1, 0, 0), picture.GetPixel(0, 0));
        Assert.Equal(0.6f, picture.GetPixel(2, 1).A, 0.01f);
        Assert.Equal(Color.White, picture.GetPixel(1, 0));
    }

    [Fact]
    public void APictureLargerThanItIsShownIsScaledDownKeepingItsProportionsAndColours()
    {
        // 1024 / 256 = 4, so the height becomes 300 / 4 = 75, and the colour edge at source column
        // 512 falls exactly between result columns 127 and 128. Neither column has to mix red with
        // blue, so the colours can be checked right beside the edge.
        var halves = new Texture(1024, 300);
        for (int y = 0; y < 300; y++)
        for (int x = 0; x < 1024; x++) halves.SetPixel(x, y, x < 512 ? new Color(1, 0, 0) : new Color(0, 0, 1, 0.6f));
        Serve("/halves.png", HttpReply.Ok(PngEncoder.Encode(halves), "image/png"));
        // The counter is static and may already hold earlier pictures, so the test uses the
        // difference: 256 × 75 pixels, not the 1024 × 300 that were served.
        long before = HttpFetch.DecodedPictureBytes;

        var picture = Finish(HttpFetch.Picture(Url("/halves.png"), shownSide: 256)).Texture!;
        Assert.Equal((256, 75), (picture.Width, picture.Height));
        Assert.Equal(256L * 75 * Texture.BytesPerPixel, HttpFetch.DecodedPictureBytes - before);
        Assert.Equal(new Color(1, 0, 0), picture.GetPixel(0, 40));
        Assert.Equal(new Color(1, 0, 0), picture.GetPixel(127, 40));
        Assert.Equal(0.6f, picture.GetPixel(128, 40).A, 0.01f);
        Assert.Equal(1f, picture.GetPixel(255, 74).B);
    }

    [Fact]
    public void ACancelledFetchEndsAtOnceWithNothing()
    {
        // The server leaves this request unanswered, so the fetch cannot succeed before Cancel. No
        // frame runs before the checks either: Cancel itself has to end it.
        Serve("/hang.png", HttpReply.NoAnswer);
        var fetch = HttpFetch.Picture(Url("/hang.png"));
        fetch.Cancel();
        Assert.True(fetch.IsDone && fetch.IsCancelled);
        Assert.Equal(HttpFetch.CancelledError, fetch.Error);
        Assert.Null(fetch.Texture);

        // A fetch that is done keeps what it has.
        Serve("/p.png", HttpReply.Ok(PngEncoder.Encode(Checker()), "image/png"));
        var done = Finish(HttpFetch.Picture(Url("/p.png")));
        done.Cancel();
        Assert.False(done.IsCancelled);
        Assert.NotNull(done.Texture);
    }

    /// <summary>
    /// Pairs a kind, which picks the request in the switch below, with the exact error expected.
    /// The last kind is matched by the default arm, so a new row without an arm of its own would
    /// fetch /big.png.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "status", "503 Service Unavailable" },
        { "too large text", "larger than the limit of 1000 bytes" },
        { "no answer", "no answer within 0.2 s" },
        { "not http", "'ftp://127.0.0.1/feed.xml' is not an http or https address" },
        { "not a picture", "not a picture" },
        { "too wide picture", "picture of 300×1 exceeds 256 pixels a side" },
        { "too large picture", "larger than the limit of 2000 bytes" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresEndTheFetchWithTheirReason(string kind, string error)
    {
        // Only the fetch that must run out of time has a short one: on a busy machine the others
        // may take longer than that to end with their own reason.
        if (kind == "no answer") NetSettings.Timeout = TimeSpan.FromSeconds(0.2);
        // The limits are set before the fetch starts. The oversized bodies below are one byte over
        // them (1001 and 2001), while the wide picture is small enough in bytes to get as far as
        // the check of its sides.
        NetSettings.MaxTextBytes = 1000;
        NetSettings.MaxPictureBytes = 2000;
        NetSettings.MaxPictureSide = 256;
        Serve("/status", HttpReply.Error(503, "Service Unavailable"));
        Serve("/big", HttpReply.Ok(new string('x', 1001), "text/plain"));
        Serve("/hang", HttpReply.NoAnswer);
        Serve("/text.png", HttpReply.Ok("hello", "image/png"));
        Serve("/wide.png", HttpReply.Ok(PngEncoder.Encode(new Texture(300, 1)), "image/png"));
        Serve("/big.png", HttpReply.Ok(new byte[2001], "image/png"));
        var fetch = Finish(kind switch
        {
            "status" => HttpFetch.Text(Url("/status")),
            "too large text" => HttpFetch.Text(Url("/big")),
            "no answer" => HttpFetch.Text(Url("/hang")),
            "not http" => HttpFetch.Text("ftp://127.0.0.1/feed.xml"),
            "not a picture" => HttpFetch.Picture(Url("/text.png")),
            "too wide picture" => HttpFetch.Picture(Url("/wide.png")),
            _ => HttpFetch.Picture(Url("/big.png")),
        });
        Assert.Equal(error, fetch.Error);
        Assert.Null(fetch.Texture);
        Assert.Equal("", fetch.TextContent);
        // Only a body received whole counts as complete.
        Assert.Equal(kind.Contains("picture") && !kind.Contains("large"), fetch.Progress == 1f);
    }

    [Fact]
    public void ARefusedConnectionIsAnError()
    {
        // The port is read before the server goes, to leave an address where it no longer listens.
        // Dispose runs again when the test ends, so the server must accept being disposed twice.
        var port = server.Port;
        server.Dispose();
        var fetch = Finish(HttpFetch.Text($"http://127.0.0.1:{port}/feed.xml"));
        Assert.False(string.IsNullOrEmpty(fetch.Error));
    }

    [Theory]
    [InlineData("POST /feed.xml HTTP/1.1", "405")]
    [InlineData("GET feed.xml HTTP/1.1", "400")]
    [InlineData("GET /missing HTTP/1.1", "404")]
    public void TheServerAnswersOnlyWellFormedGets(string requestLine, string status)
    {
        // A raw socket sends the request line exactly as written, malformed or not.
        using var client = new System.Net.Sockets.TcpClient("127.0.0.1", server.Port);
        var stream = client.GetStream();
        // The empty line ends the request's headers; without it the server could go on waiting for
        // more.
        stream.Write(Encoding.ASCII.GetBytes(requestLine + "\r\nHost: x\r\n\r\n"));
        var answer = new StreamReader(stream).ReadLine();
        Assert.StartsWith("HTTP/1.1 " + status, answer);
    }
}
