namespace Roadside.Platform;

/// The colours of the advertisement cards, the same as the game's HUD: dark rounded cards, white
/// type, the construction-yellow accent.
internal static class CardColors
{
    public static readonly Color Backdrop = Color.FromHex("#14171AE0");
    public static readonly Color Card = Color.FromHex("#1C2126");
    public static readonly Color Accent = Color.FromHex("#F2B400");
    public static readonly Color Ink = Color.FromHex("#FFFFFF");
    public static readonly Color SoftInk = Color.FromHex("#C7CDD3");
    public static readonly Color DarkInk = Color.FromHex("#1C2126");
    /// Secondary buttons and tracks.
    public static readonly Color Control = Color.FromHex("#2C333A");
}
