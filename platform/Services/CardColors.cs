namespace Roadside.Platform;

/// The colours of the game's cards (advertisements, promotions): dark rounded cards, light type,
/// the construction-yellow accent.
public static class CardColors
{
    public static readonly Color Backdrop = Color.FromHex("#14171AE0");
    public static readonly Color Card = Color.FromHex("#2B3036");
    public static readonly Color Accent = Color.FromHex("#F2B400");
    public static readonly Color Ink = Color.FromHex("#F4F4F2");
    public static readonly Color SoftInk = Color.FromHex("#C9CED3");
    public static readonly Color DarkInk = Color.FromHex("#23272B");
    /// Secondary buttons and tracks.
    public static readonly Color Control = Color.FromHex("#454B52");
}
