/*
 * Play builds the card through AdWidgets, attaches this component to its root and fills in the
 * fields that onFrame then relies on. onFrame advances the bar until VideoSeconds is reached, then
 * swaps the skip button for the close button. Both buttons lead to End, which removes the card and
 * reports the result; it also lowers the full-screen count that Play raised, so the two must stay
 * paired.
 */
namespace Roadside.Platform;

/// Plays a simulated video advertisement full screen on unscaled time: the bar fills, a skip
/// button ends it early, and at the end a close button reports it finished.
internal sealed class VideoAdPlayer : Component
{
    Action<ShowResult> ended = null!;
    Image progress = null!;
    Text status = null!;
    SceneObject skip = null!;
    SceneObject close = null!;
    bool rewarded;
    bool done;
    float elapsed;

    public static void Play(string network, HouseAd ad, bool rewarded, Action<ShowResult> ended)
    {
        VideoAdPlayer? player = null;
        // The callbacks capture the variable, not its present null, so they work once player is
        // assigned below.
        var (root, progress, status, skip, close) = AdWidgets.Video(network, ad, rewarded ? "Close" : "Skip",
            () => player!.End(ShowResult.Skipped), () => player!.End(ShowResult.Finished));
        SimulatedAds.FullScreenOpened(+1);
        player = root.AddComponent<VideoAdPlayer>();
        player.ended = ended;
        player.progress = progress;
        player.status = status;
        player.skip = skip;
        player.close = close;
        player.rewarded = rewarded;
        player.ShowStatus();
    }

    protected override void onFrame()
    {
        if (done) return;
        elapsed = Math.Min(SimulatedAds.VideoSeconds, elapsed + Time.UnscaledDeltaTime);
        ShowStatus();
        if (elapsed < SimulatedAds.VideoSeconds) return;
        done = true;
        skip.SetActive(false);
        close.SetActive(true);
    }

    void ShowStatus()
    {
        float length = Math.Max(SimulatedAds.VideoSeconds, 1e-3f);
        progress.FillAmount = elapsed / length;
        // Rounding up keeps the countdown from showing 0 during playback: at 4.8 of 5 seconds it
        // still says 1.
        int left = (int)MathF.Ceiling(length - elapsed);
        status.Value = elapsed >= length ? (rewarded ? "Reward earned" : "Thanks for watching")
            : rewarded ? $"Reward in {left} s" : $"Video ends in {left} s";
    }

    void End(ShowResult result)
    {
        // Ending a destroyed card again would lower the count twice and repeat the callback.
        if (Object.IsDestroyed) return;
        SimulatedAds.FullScreenOpened(-1);
        SceneObject.Destroy(Object);
        ended(result);
    }
}
