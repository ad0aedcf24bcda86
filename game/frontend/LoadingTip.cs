namespace Roadside.Game;

/// The loading screen's tip line, for the level about to be played.
public sealed class LoadingTip : Component
{
    static readonly string[] Tips =
    [
        "Tip: drive slowly over every earth pile; the bar fills as the ground gets flat.",
        "Tip: the crane's hook takes one part at a time. Lower it right onto the marked part.",
        "Tip: dig, then return the bucket. Three full buckets empty the aquarium pit.",
        "Tip: watch the clock in the corner. Park inside the bay before it runs out.",
        "Tip: drag each glass panel onto its glowing place. A wrong drop slides back.",
        "Tip: paint the whole floor. Use the gear button to back out of corners.",
        "Tip: fly gently. Hover over the marker and the helicopter sets the roof itself.",
        "Tip: every chair and table has its own place. Look for the outline.",
        "Tip: walk with the stick or W A S D. The customer waits at the far table.",
        "Tip: pick up the roast first, then serve it at the roadside table.",
    ];

    public Text tip = null!;

    protected override void onBegin()
    {
        tip.Value = Tips[Math.Clamp(Preferences.Instance.Level, 1, Tips.Length) - 1];
    }
}
