using System.Net;
using System.Text;
using StbImageSharp;

namespace Roadside.Platform;

/// One HTTP GET of a text document or a picture. The download runs on the thread pool; a routine
/// waits for it with <c>Wait.For(fetch)</c>, and everything it reports (text, picture, error,
/// progress) is read on the main thread once <see cref="IsDone"/> says so. A fetch never throws:
/// whatever goes wrong ends it with <see cref="Error"/> set. A fetch no longer wanted is
/// <see cref="Cancel"/>led, which stops its download and its decoding.
public sealed class HttpFetch : IAwaitable
{
    public const string CancelledError = "cancelled";

    static long decodedPictureBytes;

    static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 3,
        AutomaticDecompression = DecompressionMethods.None,
    })
    {
        // Each fetch has its own deadline, set from the settings when it starts.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    readonly bool decodePicture;
    readonly long maxBytes;
    readonly int maxPictureSide;
    readonly int shownSide;
    readonly CancellationTokenSource cancelled = new();
    long received;
    long expected = -1;
    Outcome? outcome;

    HttpFetch(string url, bool decodePicture, long maxBytes, int shownSide = int.MaxValue)
    {
        Url = url;
        this.decodePicture = decodePicture;
        this.maxBytes = maxBytes;
        this.shownSide = shownSide;
        maxPictureSide = NetSettings.MaxPictureSide;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(new Outcome($"'{url}' is not an http or https address"));
            return;
        }
        _ = RunAsync(uri, NetSettings.Timeout);
    }

    /// Starts fetching a text document (a feed) of at most <see cref="NetSettings.MaxTextBytes"/>.
    public static HttpFetch Text(string url) => new(url, false, NetSettings.MaxTextBytes);

    /// Starts fetching a picture (PNG or JPEG) of at most <see cref="NetSettings.MaxPictureBytes"/>;
    /// it is decoded off the main thread, and a picture larger than it is shown (wider or taller
    /// than <paramref name="shownSide"/> pixels) is scaled down to that, so it takes no more memory
    /// than the view needs.
    public static HttpFetch Picture(string url, int shownSide = int.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(shownSide, 1);
        return new(url, true, NetSettings.MaxPictureBytes, shownSide);
    }

    /// Bytes of every picture decoded in this process so far, as they are kept (for the tests
    /// and benchmarks that watch memory).
    public static long DecodedPictureBytes => Interlocked.Read(ref decodedPictureBytes);

    public string Url { get; }

    public bool IsDone => Volatile.Read(ref outcome) != null;

    /// Share of the body received, 0 to 1; exactly 1 only once the whole body has arrived.
    public float Progress
    {
        get
        {
            var done = Volatile.Read(ref outcome);
            if (done != null) return done.Complete ? 1f : Fraction();
            return Math.Min(Fraction(), 0.99f);
        }
    }

    /// Why the fetch failed (a status line such as "404 Not Found", a time-out, a size cap, a
    /// picture that does not decode); null while running and when it succeeded.
    public string? Error => Volatile.Read(ref outcome)?.Error;

    /// The body as UTF-8 text; empty until done or when the fetch failed.
    public string TextContent => Volatile.Read(ref outcome)?.Text ?? "";

    /// The decoded picture of a picture fetch that succeeded; otherwise null.
    public Texture? Texture => Volatile.Read(ref outcome)?.Picture;

    float Fraction()
    {
        long total = Interlocked.Read(ref expected);
        return total > 0 ? Math.Clamp((float)Interlocked.Read(ref received) / total, 0f, 1f) : 0f;
    }

    /// Gives the fetch up: it ends at once with <see cref="CancelledError"/> and no picture or text,
    /// and its download and decoding stop. A fetch already done keeps what it has.
    public void Cancel()
    {
        if (Interlocked.CompareExchange(ref outcome, new Outcome(CancelledError), null) == null) cancelled.Cancel();
    }

    /// Whether the fetch was given up by <see cref="Cancel"/>.
    public bool IsCancelled => ReferenceEquals(Error, CancelledError);

    /// The first outcome stands: a fetch cancelled while it ran keeps its cancellation.
    void Finish(Outcome result) => Interlocked.CompareExchange(ref outcome, result, null);

    async Task RunAsync(Uri uri, TimeSpan timeout)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancelled.Token);
        deadline.CancelAfter(timeout);
        try
        {
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Finish(new Outcome($"{(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd()));
                return;
            }
            long? length = response.Content.Headers.ContentLength;
            if (length > maxBytes)
            {
                Finish(TooLarge());
                return;
            }
            Interlocked.Exchange(ref expected, length ?? -1);
            var body = await ReadBodyAsync(response, deadline.Token).ConfigureAwait(false);
            if (body == null)
            {
                Finish(TooLarge());
                return;
            }
            Interlocked.Exchange(ref expected, body.Length);
            Finish(decodePicture ? Decode(body, deadline.Token) : new Outcome(null, DecodeText(body), Complete: true));
        }
        catch (OperationCanceledException) when (cancelled.IsCancellationRequested)
        {
            // Cancel() has already ended the fetch.
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            Finish(new Outcome($"no answer within {timeout.TotalSeconds:0.###} s"));
        }
        catch (Exception e)
        {
            // Refused connections, resets, bad headers: whatever it is, the fetch ends with its text.
            Finish(new Outcome(e.GetBaseException().Message));
        }
    }

    /// The whole body, or null as soon as it grows past the cap.
    async Task<byte[]?> ReadBodyAsync(HttpResponseMessage response, CancellationToken token)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            if (buffer.Length + n > maxBytes) return null;
            buffer.Write(chunk, 0, n);
            Interlocked.Add(ref received, n);
        }
    }

    Outcome TooLarge() => new($"larger than the limit of {maxBytes} bytes");

    Outcome Decode(byte[] body, CancellationToken token)
    {
        var info = ImageInfo.FromStream(new MemoryStream(body, writable: false));
        if (info == null)
            return new Outcome("not a picture", Complete: true);
        if (info.Value.Width > maxPictureSide || info.Value.Height > maxPictureSide)
            return new Outcome($"picture of {info.Value.Width}×{info.Value.Height} exceeds {maxPictureSide} pixels a side", Complete: true);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(body, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            return new Outcome("not a picture: " + e.Message, Complete: true);
        }
        token.ThrowIfCancellationRequested();
        var texture = PictureScale.ToFit(image.Width, image.Height, image.Data, shownSide);
        texture.Name = Url;
        texture.Apply();
        Interlocked.Add(ref decodedPictureBytes, texture.Rgba.Length);
        return new Outcome(null, Picture: texture, Complete: true);
    }

    static string DecodeText(byte[] body)
    {
        using var reader = new StreamReader(new MemoryStream(body, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// Everything a finished fetch reports, published at once so the main thread never sees half.
    sealed record Outcome(string? Error, string Text = "", Texture? Picture = null, bool Complete = false);
}
