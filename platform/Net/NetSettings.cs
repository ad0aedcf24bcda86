namespace Roadside.Platform;

/// Limits every HTTP fetch of the run obeys (a new host starts from the defaults). A feed or a
/// picture is small; anything bigger, or a server that keeps us waiting, is given up on rather
/// than held in memory or waited for without end.
public static class NetSettings
{
    /// From the start of a fetch to its last byte.
    public static TimeSpan Timeout { get => Run.Timeout; set => Run.Timeout = value; }

    /// The largest text document (a feed) a fetch accepts.
    public static long MaxTextBytes { get => Run.MaxTextBytes; set => Run.MaxTextBytes = value; }

    /// The largest encoded picture a fetch accepts.
    public static long MaxPictureBytes { get => Run.MaxPictureBytes; set => Run.MaxPictureBytes = value; }

    /// The largest width or height of a decoded picture (a small file can claim a huge size).
    public static int MaxPictureSide { get => Run.MaxPictureSide; set => Run.MaxPictureSide = value; }

    static Limits Run => GameHost.Current!.Service<Limits>();

    sealed class Limits
    {
        public TimeSpan Timeout = TimeSpan.FromSeconds(15);
        public long MaxTextBytes = 256 * 1024;
        public long MaxPictureBytes = 4 * 1024 * 1024;
        public int MaxPictureSide = 2048;
    }
}
