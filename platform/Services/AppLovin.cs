namespace Roadside.Platform;

/// The AppLovin interstitial network. It reports what happens as messages to one scene object,
/// found by the name the game registers: "LOADEDINTER" or "LOADINTERFAILED" after a preload,
/// "DISPLAYEDINTER" when an interstitial shows and "HIDDENINTER" when it is closed. The receiver
/// gets them at its method <see cref="EventMethod"/>.
public static class AppLovin
{
    public const string EventMethod = "onAppLovinEventReceived";

    static bool preloaded;
    static bool loading;
    static FullScreenAd? shown;

    public static bool IsInitialized { get; private set; }

    /// The name of the scene object that receives the events.
    public static string? EventReceiver { get; private set; }

    public static bool IsShowing => shown?.IsOpen == true;

    public static void InitializeSdk() => IsInitialized = true;

    public static void SetEventReceiver(string objectName) => EventReceiver = objectName;

    /// Loads one interstitial unless one is loaded or loading.
    public static void PreloadInterstitial()
    {
        if (!IsInitialized || preloaded || loading) return;
        loading = true;
        SimulatedAds.After(SimulatedAds.LoadSeconds, () =>
        {
            loading = false;
            preloaded = SimulatedAds.LoadError(SimulatedNetwork.AppLovin) == null;
            Send(preloaded ? "LOADEDINTER" : "LOADINTERFAILED");
        });
    }

    public static bool HasPreloadedInterstitial() => preloaded;

    public static void ShowInterstitial()
    {
        if (!preloaded || IsShowing) return;
        preloaded = false;
        shown = FullScreenAd.Show("AppLovin", SimulatedAds.NextHouseAd(), closed: () => Send("HIDDENINTER"));
        Send("DISPLAYEDINTER");
    }

    static void Send(string ev)
    {
        if (EventReceiver == null) return;
        SceneObject.Find(EventReceiver)?.SendMessage(EventMethod, ev);
    }

    internal static void Reset()
    {
        preloaded = false;
        loading = false;
        shown = null;
        IsInitialized = false;
        EventReceiver = null;
    }
}
