using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Roadside.Platform;

/// A small HTTP/1.1 server on 127.0.0.1 at a free port: it answers GET requests through a handler
/// that maps the request path to a reply, one request per connection. It serves the game's bundled
/// files offline and stands in for remote servers in tests. The handler runs on the thread pool.
public sealed class LoopbackHttpServer : IDisposable
{
    const int MaxHeadBytes = 16 * 1024;
    static readonly TimeSpan HeadTimeout = TimeSpan.FromSeconds(10);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<string, HttpReply> handler;
    readonly CancellationTokenSource stopping = new();

    public LoopbackHttpServer(Func<string, HttpReply> handler)
    {
        this.handler = handler;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptLoopAsync();
    }

    public int Port { get; }

    /// "127.0.0.1:port", for building addresses.
    public string Host => $"127.0.0.1:{Port}";

    /// How many requests have reached the handler.
    public int RequestCount => Volatile.Read(ref requestCount);

    int requestCount;

    async Task AcceptLoopAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token).ConfigureAwait(false);
            }
            catch (Exception) when (stopping.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException)
            {
                continue;
            }
            // Each connection on its own: a handler that takes its time (painting a picture, or a
            // test holding a reply back) must not keep the next connection waiting to be accepted.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var headTimeout = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
                headTimeout.CancelAfter(HeadTimeout);
                string? requestLine = await ReadRequestLineAsync(stream, headTimeout.Token).ConfigureAwait(false);
                HttpReply reply = Answer(requestLine, out bool headOnly);
                if (ReferenceEquals(reply, HttpReply.NoAnswer))
                {
                    await Task.Delay(Timeout.Infinite, stopping.Token).ConfigureAwait(false);
                    return;
                }
                await WriteAsync(stream, reply, headOnly, stopping.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away, or the server is stopping: nothing to answer.
            }
        }
    }

    HttpReply Answer(string? requestLine, out bool headOnly)
    {
        headOnly = false;
        var parts = requestLine?.Split(' ');
        if (parts is not { Length: 3 } || !parts[2].StartsWith("HTTP/1.", StringComparison.Ordinal) || !parts[1].StartsWith('/'))
            return HttpReply.Error(400, "Bad Request");
        if (parts[0] is not ("GET" or "HEAD"))
            return HttpReply.Error(405, "Method Not Allowed");
        headOnly = parts[0] == "HEAD";
        Interlocked.Increment(ref requestCount);
        try
        {
            return handler(parts[1]);
        }
        catch (Exception e)
        {
            Log.Error($"HTTP server on {Host}: {parts[1]} failed: {e.Message}");
            return HttpReply.Error(500, "Internal Server Error");
        }
    }

    /// The request line; the rest of the head is read and ignored. Null when the head is too long
    /// or the connection ends first.
    static async Task<string?> ReadRequestLineAsync(NetworkStream stream, CancellationToken token)
    {
        var head = new List<byte>(512);
        var one = new byte[1];
        while (head.Count < MaxHeadBytes)
        {
            if (await stream.ReadAsync(one, token).ConfigureAwait(false) == 0) return null;
            head.Add(one[0]);
            int n = head.Count;
            if (n >= 4 && head[n - 4] == '\r' && head[n - 3] == '\n' && head[n - 2] == '\r' && head[n - 1] == '\n')
            {
                var text = Encoding.ASCII.GetString(head.ToArray());
                return text[..text.IndexOf("\r\n", StringComparison.Ordinal)];
            }
        }
        return null;
    }

    static async Task WriteAsync(NetworkStream stream, HttpReply reply, bool headOnly, CancellationToken token)
    {
        var head = $"HTTP/1.1 {reply.Status} {reply.Reason}\r\nContent-Type: {reply.ContentType}\r\n" +
                   $"Content-Length: {reply.Body.Length}\r\nCache-Control: no-cache\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token).ConfigureAwait(false);
        if (!headOnly) await stream.WriteAsync(reply.Body, token).ConfigureAwait(false);
        await stream.FlushAsync(token).ConfigureAwait(false);
    }

    public void Dispose()
    {
        if (stopping.IsCancellationRequested) return;
        stopping.Cancel();
        listener.Stop();
    }
}
