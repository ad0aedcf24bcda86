namespace Roadside.Platform;

/// Settings and the clock of the advertising services simulated on this machine: how each network
/// fills, which house advertisements they show and in which colours. Loads and video playback run
/// on unscaled time, as a real service does while the game is paused. The simulation is a service
/// of the run: a new host starts it afresh.
public static class SimulatedAds
{
    /// Unscaled seconds from a load request to its answer.
    public const float LoadSeconds = 0.5f;

    /// Length of a video advertisement.
    public const float VideoSeconds = 5f;

    /// What the networks show, in turn. Without any, they show a plain card.
    public static IReadOnlyList<HouseAd> HouseAds { get => Run.HouseAds; set => Run.HouseAds = value; }

    /// The colours of the advertisements' cards.
    public static AdTheme Theme { get => Run.Theme; set => Run.Theme = value; }

    public static AdFill FillOf(SimulatedNetwork network) => Run.Fills.GetValueOrDefault(network, AdFill.Fill);

    public static void SetFill(SimulatedNetwork network, AdFill fill) => Run.Fills[network] = fill;

    /// Whether a full-screen advertisement covers the game now.
    public static bool FullScreenShowing => Run.OpenFullScreens > 0;

    /// A full-screen advertisement opened (+1) or closed (−1).
    internal static void FullScreenOpened(int change) => Run.OpenFullScreens += change;

    /// The service's failure message for a load on this network, or null when it fills.
    internal static string? LoadError(SimulatedNetwork network) => FillOf(network) switch
    {
        AdFill.NoFill => "No fill.",
        AdFill.Fail => "Internal error.",
        _ => null,
    };

    internal static HouseAd NextHouseAd()
    {
        var run = Run;
        if (run.HouseAds.Count == 0) return PlainAd;
        return run.HouseAds[run.NextHouseAd++ % run.HouseAds.Count];
    }

    static readonly HouseAd PlainAd = new("Sponsored", "An advertisement would be here.", "", () => new Texture(1, 1));

    /// Runs an action after unscaled seconds, on the main thread during a frame.
    internal static void After(float seconds, Action action)
    {
        var run = Run;
        if (run.Clock is not { IsDestroyed: false })
        {
            run.Clock = new SceneObject("AdServices");
            run.Clock.DontDestroyOnLoad();
            run.Clock.AddComponent<AdServiceClock>();
        }
        run.Pending.Add((Time.UnscaledTime + Math.Max(0f, seconds), run.Order++, action));
    }

    internal static void Tick()
    {
        var pending = Run.Pending;
        while (true)
        {
            int next = -1;
            for (int i = 0; i < pending.Count; i++)
                if (pending[i].Due <= Time.UnscaledTime + 1e-6 && (next < 0 || (pending[i].Due, pending[i].Order).CompareTo((pending[next].Due, pending[next].Order)) < 0))
                    next = i;
            if (next < 0) return;
            var action = pending[next].Action;
            pending.RemoveAt(next);
            try { action(); }
            catch (Exception e) { Log.Error($"advertising service failed: {e.Message}"); }
        }
    }

    static Simulation Run => GameHost.Current!.Service<Simulation>();

    sealed class Simulation
    {
        public readonly Dictionary<SimulatedNetwork, AdFill> Fills = [];
        public readonly List<(double Due, long Order, Action Action)> Pending = [];
        public SceneObject? Clock;
        public long Order;
        public int NextHouseAd;
        public int OpenFullScreens;
        public IReadOnlyList<HouseAd> HouseAds = [];
        public AdTheme Theme = new();
    }
}
