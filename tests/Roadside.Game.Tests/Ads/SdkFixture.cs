namespace Roadside.Game.Tests.Ads;

/// An SDK object on its own, as the scene data places it, with the simulated networks loaded.
public abstract class SdkFixture : AdsFixture
{
    protected ZenthoSdk Sdk = null!;

    protected ZenthoSdk AddSdk(Action<ZenthoSdk>? configure = null, Action<AdNetworkSimulation>? networks = null)
    {
        Host.Scenes.LoadNow(s =>
        {
            var o = s.Add("ZenthoSdk");
            networks?.Invoke(o.AddComponent<AdNetworkSimulation>());
            Sdk = o.AddComponent<ZenthoSdk>();
            Sdk.gpAdmobInterstitialID = "interstitial";
            Sdk.gpAdmobHouseInterstitialID = "house";
            configure?.Invoke(Sdk);
        });
        Host.Advance(1f);
        Logged.Clear();
        return Sdk;
    }

    protected static AdSequence Sequence(params AdNetwork[] networks) => new() { adSequence = [.. networks] };

    /// The network named on the full-screen advertisement showing now, or null.
    protected static string? ShownNetwork() => SceneObject.Find("Network")?.GetComponent<Text>()?.Value;

    /// Taps the close button of the full-screen advertisement.
    protected static void CloseAd() => Click("AdClose");

    protected static void Click(string objectName)
    {
        var button = SceneObject.Find(objectName)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button '{objectName}'");
        foreach (var handler in button.ClickHandlers.ToArray()) handler();
    }

    /// What one request of a sequence logs.
    protected List<string> Request(int sequence)
    {
        Logged.Clear();
        Sdk.ShowSequence(sequence);
        return Lines;
    }
}
