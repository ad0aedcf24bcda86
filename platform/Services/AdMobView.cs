namespace Roadside.Platform;

/// A banner or native view of the AdMob service: it loads a house advertisement after a short
/// delay (or fails, as its network is set to), shows on the screen while loaded and not hidden,
/// and opens a full-screen card when tapped. A new view is visible until hidden, as the service's are.
public abstract class AdMobView
{
    readonly SimulatedNetwork network;
    SceneObject? widget;
    HouseAd? ad;
    int loadGeneration;
    bool hidden;

    protected AdMobView(string adUnitId, AdSize size, AdPosition position, SimulatedNetwork network)
    {
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        this.network = network;
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// The request of the last load.
    public AdRequest? LastRequest { get; private set; }

    public bool IsLoaded { get; private set; }

    /// Loaded, not hidden, and drawn on the screen now.
    public bool IsShowing => widget is { IsDestroyed: false, ActiveSelf: true };

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public void LoadAd(AdRequest request)
    {
        LastRequest = request;
        int generation = ++loadGeneration;
        SimulatedAds.After(SimulatedAds.LoadSeconds, () =>
        {
            if (generation != loadGeneration) return;
            string? error = SimulatedAds.LoadError(network);
            if (error != null)
            {
                OnAdFailedToLoad?.Invoke(error);
                return;
            }
            IsLoaded = true;
            ad = SimulatedAds.NextHouseAd();
            Refresh(rebuild: true);
            OnAdLoaded?.Invoke();
        });
    }

    public void Show()
    {
        hidden = false;
        Refresh(rebuild: false);
    }

    public void Hide()
    {
        hidden = true;
        Refresh(rebuild: false);
    }

    /// Builds the view's widgets for an advertisement.
    private protected abstract SceneObject Build(HouseAd ad, Action onClick);

    void Refresh(bool rebuild)
    {
        if (rebuild || widget is { IsDestroyed: true })
        {
            SceneObject.Destroy(widget);
            widget = null;
        }
        bool visible = IsLoaded && !hidden;
        if (visible && widget == null) widget = Build(ad!, Open);
        widget?.SetActive(visible);
    }

    /// A tap opens the advertisement full screen; its button leaves the game for the advertiser's page.
    void Open()
    {
        FullScreenAd.Show("AdMob", ad!, () => OnAdLeavingApplication?.Invoke(), () => OnAdClosed?.Invoke());
        OnAdOpening?.Invoke();
    }
}
