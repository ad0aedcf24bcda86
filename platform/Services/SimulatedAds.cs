namespace Roadside.Platform;

/// Settings and the clock of the advertising services simulated on this machine: how each network
/// fills, how long loads take, which house advertisements they show. Loads and video playback run
/// on unscaled time, as a real service does while the game is paused. A new host starts afresh.
public static class SimulatedAds
{
    public const float DefaultLoadSeconds = 0.5f;
    public const float DefaultVideoSeconds = 5f;

    static readonly Dictionary<SimulatedNetwork, AdFill> Fills = [];
    static readonly List<(double Due, long Order, Action Action)> Pending = [];
    static SceneObject? clockObject;
    static long order;
    static int nextHouseAd;

    /// Unscaled seconds from a load request to its answer.
    public static float LoadSeconds { get; set; } = DefaultLoadSeconds;

    /// Length of a video advertisement.
    public static float VideoSeconds { get; set; } = DefaultVideoSeconds;

    /// What the networks show, in turn. Without any, they show a plain card.
    public static IReadOnlyList<HouseAd> HouseAds { get; set; } = [];

    public static AdFill FillOf(SimulatedNetwork network) => Fills.GetValueOrDefault(network, AdFill.Fill);

    public static void SetFill(SimulatedNetwork network, AdFill fill) => Fills[network] = fill;

    /// Whether a full-screen advertisement covers the game now.
    public static bool FullScreenShowing => OpenFullScreens > 0;

    internal static int OpenFullScreens;

    /// The service's failure message for a load on this network, or null when it fills.
    internal static string? LoadError(SimulatedNetwork network) => FillOf(network) switch
    {
        AdFill.NoFill => "No fill.",
        AdFill.Fail => "Internal error.",
        _ => null,
    };

    internal static HouseAd NextHouseAd()
    {
        if (HouseAds.Count == 0) return PlainAd;
        var ad = HouseAds[nextHouseAd % HouseAds.Count];
        nextHouseAd++;
        return ad;
    }

    static readonly HouseAd PlainAd = new("Sponsored", "An advertisement would be here.", "", () => new Texture(1, 1));

    /// Runs an action after unscaled seconds, on the main thread during a frame.
    internal static void After(float seconds, Action action)
    {
        EnsureClock();
        Pending.Add((Time.UnscaledTime + Math.Max(0f, seconds), order++, action));
    }

    static void EnsureClock()
    {
        if (clockObject is { IsDestroyed: false }) return;
        clockObject = new SceneObject("AdServices");
        clockObject.DontDestroyOnLoad();
        clockObject.AddComponent<AdServiceClock>();
    }

    internal static void Tick()
    {
        while (true)
        {
            int next = -1;
            for (int i = 0; i < Pending.Count; i++)
                if (Pending[i].Due <= Time.UnscaledTime + 1e-6 && (next < 0 || (Pending[i].Due, Pending[i].Order).CompareTo((Pending[next].Due, Pending[next].Order)) < 0))
                    next = i;
            if (next < 0) return;
            var action = Pending[next].Action;
            Pending.RemoveAt(next);
            try { action(); }
            catch (Exception e) { Log.Error($"advertising service failed: {e.Message}"); }
        }
    }

    /// Settings back to their defaults and nothing pending (a new host is a new run of the game).
    internal static void Reset()
    {
        Fills.Clear();
        Pending.Clear();
        clockObject = null;
        nextHouseAd = 0;
        OpenFullScreens = 0;
        LoadSeconds = DefaultLoadSeconds;
        VideoSeconds = DefaultVideoSeconds;
        HouseAds = [];
        PexaAds.Reset();
        AppLovin.Reset();
        CloudDatabase.Reset();
    }
}
