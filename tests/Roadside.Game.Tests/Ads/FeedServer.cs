using System.Collections.Concurrent;

namespace Roadside.Game.Tests.Ads;

/// A promotion server on the loopback address for one test: each path answers with what the test
/// put there (404 otherwise), and every request path is recorded. The game's promotion host points
/// at it while it runs.
public sealed class FeedServer : IDisposable
{
    readonly ConcurrentDictionary<string, HttpReply> replies = new();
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

    /// A picture the size of a promotion picture.
    public void Picture(string path, int side = 8) =>
        Reply(path, HttpReply.Ok(PngEncoder.Encode(new Texture(side, side)), "image/png"));

    public int RequestsFor(string path) => Requests.Count(p => p == path);

    HttpReply Answer(string path)
    {
        Requests.Enqueue(path);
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
        PromoServer.Host = previousHost;
        server.Dispose();
    }
}
