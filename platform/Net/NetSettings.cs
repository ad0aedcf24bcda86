namespace Roadside.Platform;

/// Limits every HTTP fetch obeys. A feed or a picture is small; anything bigger, or a server that
/// keeps us waiting, is given up on rather than held in memory or waited for without end.
public static class NetSettings
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    public const long DefaultMaxTextBytes = 256 * 1024;
    public const long DefaultMaxPictureBytes = 4 * 1024 * 1024;
    public const int DefaultMaxPictureSide = 2048;

    /// From the start of a fetch to its last byte.
    public static TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// The largest text document (a feed) a fetch accepts.
    public static long MaxTextBytes { get; set; } = DefaultMaxTextBytes;

    /// The largest encoded picture a fetch accepts.
    public static long MaxPictureBytes { get; set; } = DefaultMaxPictureBytes;

    /// The largest width or height of a decoded picture (a small file can claim a huge size).
    public static int MaxPictureSide { get; set; } = DefaultMaxPictureSide;

    /// Back to the defaults (tests that shrink the limits restore them).
    public static void Reset()
    {
        Timeout = DefaultTimeout;
        MaxTextBytes = DefaultMaxTextBytes;
        MaxPictureBytes = DefaultMaxPictureBytes;
        MaxPictureSide = DefaultMaxPictureSide;
    }
}
