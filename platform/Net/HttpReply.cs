using System.Text;

namespace Roadside.Platform;

/// What a <see cref="LoopbackHttpServer"/> answers to one request.
public sealed record HttpReply(int Status, string Reason, string ContentType, byte[] Body)
{
    /// Keeps the connection open without a word until the server stops (a server that hangs).
    public static readonly HttpReply NoAnswer = new(0, "", "", []);

    public static readonly HttpReply NotFound = Error(404, "Not Found");

    public static HttpReply Ok(byte[] body, string contentType) => new(200, "OK", contentType, body);

    public static HttpReply Ok(string body, string contentType) => Ok(Encoding.UTF8.GetBytes(body), contentType);

    public static HttpReply Error(int status, string reason) => new(status, reason, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(reason));

    /// The content type for a file by its extension.
    public static string ContentTypeFor(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".xml" => "application/xml; charset=utf-8",
        ".html" => "text/html; charset=utf-8",
        ".css" => "text/css; charset=utf-8",
        ".png" => "image/png",
        ".jpg" or ".jpeg" => "image/jpeg",
        _ => "application/octet-stream",
    };
}
