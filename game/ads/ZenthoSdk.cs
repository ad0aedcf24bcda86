namespace Roadside.Game;

/// The game's single entry point to advertising and the store pages. The registered SDK is none
/// while no loaded scene holds an SDK object; callers then skip their ads calls.
public sealed class ZenthoSdk : Component
{
    public static ZenthoSdk? Instance { get; private set; }

    protected override void onCreate() => Instance ??= this;

    public void ShowSequence(int sequenceId) { }

    public void ShowBanner() { }

    public void HideBanner() { }

    public string MoreFunURL() => "";

    public string RateUsURL() => "";
}
