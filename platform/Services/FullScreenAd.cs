namespace Roadside.Platform;

/// A full-screen advertisement on the screen: it stays until its close button (or its action
/// button, which opens the advertiser's page first) takes it away.
internal sealed class FullScreenAd
{
    readonly SceneObject root;
    readonly Action? closed;
    bool isOpen = true;

    FullScreenAd(string network, HouseAd ad, Action? leaving, Action? closed)
    {
        this.closed = closed;
        SimulatedAds.FullScreenOpened(+1);
        root = AdWidgets.FullScreen(network, ad, "Learn more", () =>
        {
            leaving?.Invoke();
            UrlOpener.Open(ad.Link);
            Close();
        }, Close);
    }

    public static FullScreenAd Show(string network, HouseAd ad, Action? leaving = null, Action? closed = null) =>
        new(network, ad, leaving, closed);

    public bool IsOpen => isOpen && !root.IsDestroyed;

    public void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        SimulatedAds.FullScreenOpened(-1);
        SceneObject.Destroy(root);
        closed?.Invoke();
    }
}
