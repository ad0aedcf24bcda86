using System.Collections.Concurrent;

namespace Roadside.Game.Tests.Ads;

/// A promotion server on the loopback address for one test: each path answers with what the test
/// put there (404 otherwise), and every request path is recorded. The game's promotion host points
/// at it while it runs.
public sealed class FeedServer : IDisposable
{
    readonly ConcurrentDictionary<string, HttpReply> replies = new();
    readonly ConcurrentDictionary<string, ManualResetEventSlim> held = new();
    readonly LoopbackHttpServer server;
    readonly string previousHost;

    public FeedServer()
    {
        server = new LoopbackHttpServer(Answer);
        previousHost = PromoServer.Host;
        PromoServer.Host = server.Host;
    }

    public ConcurrentQueue<string> Requests { get; } = new();

    public string Url(string path) => "http://" + server.Host + path;

    public void Reply(string path, HttpReply reply) => replies[path] = reply;

    public void Reply(string path, string xml) => Reply(path, HttpReply.Ok(xml, "application/xml"));

    /// A small picture of one colour.
    public void Picture(string path, Color? color = null)
    {
        var texture = new Texture(8, 8);
        for (int y = 0; y < 8; y++)
        for (int x = 0; x < 8; x++) texture.SetPixel(x, y, color ?? Color.White);
        Reply(path, HttpReply.Ok(PngEncoder.Encode(texture), "image/png"));
    }

    public int RequestsFor(string path) => Requests.Count(p => p == path);

    /// Requests for the path wait for <see cref="Release"/> before they are answered.
    public void Hold(string path) => held[path] = new ManualResetEventSlim();

    public void Release(string path) => held[path].Set();

    HttpReply Answer(string path)
    {
        Requests.Enqueue(path);
        if (held.TryGetValue(path, out var gate)) gate.Wait(TimeSpan.FromSeconds(20));
        return replies.GetValueOrDefault(path, HttpReply.NotFound);
    }

    /// A feed of numbered games whose pictures are at /pic/N.png and pages at /page/N.
    public string Feed(int? count, params int[] games) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><games>" +
        (count is { } c ? $"<count id=\"{c}\"/>" : "") +
        string.Concat(games.Select(n =>
            $"<game id=\"{n}\"><promoText>Game {n}</promoText><thumbURL>{Url($"/pic/{n}.png")}</thumbURL><Link>{Url($"/page/{n}")}</Link></game>")) +
        "</games>";

    public void Dispose()
    {
        foreach (var gate in held.Values) gate.Set();
        PromoServer.Host = previousHost;
        server.Dispose();
    }
}
