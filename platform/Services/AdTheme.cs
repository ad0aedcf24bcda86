namespace Roadside.Platform;

/// The colours of the simulated advertisements' cards. The defaults are plain greys with a blue
/// accent; a game passes its own (on <see cref="AdNetworkSimulation"/>) so the cards match its HUD.
public sealed record AdTheme
{
    /// The dimming behind a full-screen advertisement.
    public Color Backdrop { get; init; } = new(0f, 0f, 0f, 0.85f);
    public Color Card { get; init; } = Color.FromHex("#262626");
    public Color Accent { get; init; } = Color.FromHex("#2F80ED");
    public Color Ink { get; init; } = Color.FromHex("#FFFFFF");
    public Color SoftInk { get; init; } = Color.FromHex("#C8C8C8");
    /// Type on the accent colour.
    public Color AccentInk { get; init; } = Color.FromHex("#FFFFFF");
    /// Secondary buttons and tracks.
    public Color Control { get; init; } = Color.FromHex("#3A3A3A");
}
