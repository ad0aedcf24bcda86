namespace Roadside.Game;

/// The dig card's caption, with the scoops taken out of the pit so far of all it takes, so that
/// the player knows how much digging is left.
public sealed class ScoopCount : Component
{
    public SimpleExcvControls digging = null!;
    public Text label = null!;
    /// The caption, with the scoops taken and the scoops in all.
    public string format = "DIG THE PIT · {0}/{1}";

    int shown = -1;

    protected override void onFrame()
    {
        if (digging.Count == shown) return;
        shown = digging.Count;
        label.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, shown, SimpleExcvControls.Scoops);
    }
}
