namespace Roadside.Platform;

/// The Pexa video network: plain videos at the placement "video" and rewarded ones at
/// "rewardedVideo". Once configured with the game's identifier each placement loads one video;
/// a show plays it full screen and reports how it ended, after which the placement loads again.
public static class PexaAds
{
    public const string VideoPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    static readonly HashSet<string> Ready = [];
    static bool playing;

    /// The game's identifier with the network; empty until configured.
    public static string GameId { get; private set; } = "";

    public static bool IsInitialized { get; private set; }

    /// Starts the service for a game; both placements begin loading.
    public static void Initialize(string gameId)
    {
        GameId = gameId;
        if (IsInitialized) return;
        IsInitialized = true;
        Load(VideoPlacement);
        Load(RewardedPlacement);
    }

    public static bool IsReady() => IsReady(VideoPlacement);

    public static bool IsReady(string placement) => !playing && Ready.Contains(placement);

    public static void Show() => Show(VideoPlacement, null);

    /// Plays the placement's video; the callback hears how it ended (failed at once when nothing is ready).
    public static void Show(string placement, Action<ShowResult>? resultCallback)
    {
        if (playing || !Ready.Remove(placement))
        {
            resultCallback?.Invoke(ShowResult.Failed);
            return;
        }
        if (SimulatedAds.FillOf(NetworkOf(placement)) == AdFill.Fail)
        {
            Load(placement);
            resultCallback?.Invoke(ShowResult.Failed);
            return;
        }
        playing = true;
        VideoAdPlayer.Play("Pexa video", SimulatedAds.NextHouseAd(), rewarded: placement == RewardedPlacement, result =>
        {
            playing = false;
            Load(placement);
            resultCallback?.Invoke(result);
        });
    }

    static SimulatedNetwork NetworkOf(string placement) =>
        placement == RewardedPlacement ? SimulatedNetwork.PexaRewardedVideo : SimulatedNetwork.PexaVideo;

    /// A video that fails to play still loads: the failure shows only when it is shown.
    static void Load(string placement) => SimulatedAds.After(SimulatedAds.LoadSeconds, () =>
    {
        if (IsInitialized && SimulatedAds.FillOf(NetworkOf(placement)) != AdFill.NoFill) Ready.Add(placement);
    });

    internal static void Reset()
    {
        Ready.Clear();
        playing = false;
        IsInitialized = false;
        GameId = "";
    }
}
