namespace Roadside.Platform;

/// The AppLovin interstitial network. It reports what happens as messages to one scene object,
/// found by the name the game registers: "LOADEDINTER" or "LOADINTERFAILED" after a preload,
/// "DISPLAYEDINTER" when an interstitial shows and "HIDDENINTER" when it is closed. The receiver
/// gets them at its method <see cref="EventMethod"/>.
public static class AppLovin
{
    public const string EventMethod = "onAppLovinEventReceived";

    public static bool IsInitialized => Run.IsInitialized;

    /// The name of the scene object that receives the events.
    public static string? EventReceiver => Run.EventReceiver;

    public static bool IsShowing => Run.Shown?.IsOpen == true;

    public static void InitializeSdk() => Run.IsInitialized = true;

    public static void SetEventReceiver(string objectName) => Run.EventReceiver = objectName;

    /// Loads one interstitial unless one is loaded or loading.
    public static void PreloadInterstitial()
    {
        var run = Run;
        if (!run.IsInitialized || run.Preloaded || run.Loading) return;
        run.Loading = true;
        SimulatedAds.After(SimulatedAds.LoadSeconds, () =>
        {
            run.Loading = false;
            run.Preloaded = SimulatedAds.LoadError(SimulatedNetwork.AppLovin) == null;
            Send(run.Preloaded ? "LOADEDINTER" : "LOADINTERFAILED");
        });
    }

    public static bool HasPreloadedInterstitial() => Run.Preloaded;

    public static void ShowInterstitial()
    {
        var run = Run;
        if (!run.Preloaded || IsShowing) return;
        run.Preloaded = false;
        run.Shown = FullScreenAd.Show("AppLovin", SimulatedAds.NextHouseAd(), closed: () => Send("HIDDENINTER"));
        Send("DISPLAYEDINTER");
    }

    static void Send(string ev)
    {
        if (EventReceiver == null) return;
        SceneObject.Find(EventReceiver)?.SendMessage(EventMethod, ev);
    }

    static Service Run => GameHost.Current!.Service<Service>();

    sealed class Service
    {
        public bool Preloaded;
        public bool Loading;
        public FullScreenAd? Shown;
        public bool IsInitialized;
        public string? EventReceiver;
    }
}
