namespace Roadside.Platform;

/// The Pexa video network: plain videos at the placement "video" and rewarded ones at
/// "rewardedVideo". Once configured with the game's identifier each placement loads one video;
/// a show plays it full screen and reports how it ended, after which the placement loads again.
public static class PexaAds
{
    public const string VideoPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    /// The game's identifier with the network; empty until configured.
    public static string GameId => Run.GameId;

    public static bool IsInitialized => Run.IsInitialized;

    /// Starts the service for a game; both placements begin loading.
    public static void Initialize(string gameId)
    {
        var run = Run;
        run.GameId = gameId;
        if (run.IsInitialized) return;
        run.IsInitialized = true;
        Load(VideoPlacement);
        Load(RewardedPlacement);
    }

    public static bool IsReady() => IsReady(VideoPlacement);

    public static bool IsReady(string placement) => !Run.Playing && Run.Ready.Contains(placement);

    public static void Show() => Show(VideoPlacement, null);

    /// Plays the placement's video; the callback hears how it ended (failed at once when nothing is ready).
    public static void Show(string placement, Action<ShowResult>? resultCallback)
    {
        var run = Run;
        if (run.Playing || !run.Ready.Remove(placement))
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
        run.Playing = true;
        VideoAdPlayer.Play("Pexa video", SimulatedAds.NextHouseAd(), rewarded: placement == RewardedPlacement, result =>
        {
            run.Playing = false;
            Load(placement);
            resultCallback?.Invoke(result);
        });
    }

    static SimulatedNetwork NetworkOf(string placement) =>
        placement == RewardedPlacement ? SimulatedNetwork.PexaRewardedVideo : SimulatedNetwork.PexaVideo;

    /// A video that fails to play still loads: the failure shows only when it is shown.
    static void Load(string placement) => SimulatedAds.After(SimulatedAds.LoadSeconds, () =>
    {
        if (IsInitialized && SimulatedAds.FillOf(NetworkOf(placement)) != AdFill.NoFill) Run.Ready.Add(placement);
    });

    static Service Run => GameHost.Current!.Service<Service>();

    sealed class Service
    {
        public readonly HashSet<string> Ready = [];
        public bool Playing;
        public string GameId = "";
        public bool IsInitialized;
    }
}
