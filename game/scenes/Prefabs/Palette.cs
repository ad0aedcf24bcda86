namespace Roadside.Game;

/// The site's colours: one art direction for every machine, building and level.
public static class Palette
{
    public static readonly Color MachineYellow = Color.FromHex("#F2B400");
    public static readonly Color ArmGrey = Color.FromHex("#3A3F44");
    public static readonly Color Tyre = Color.FromHex("#23262A");
    public static readonly Color Steel = Color.FromHex("#8C949C");
    public static readonly Color DarkSteel = Color.FromHex("#5B6268");
    public static readonly Color Asphalt = Color.FromHex("#4A4E52");
    public static readonly Color RoadWhite = Color.FromHex("#F2F2EE");
    public static readonly Color RoadYellow = Color.FromHex("#F5C542");
    public static readonly Color Grass = Color.FromHex("#6FA84A");
    public static readonly Color Earth = Color.FromHex("#A27E5E");
    /// Fresh, loose soil: darker and redder than levelled earth.
    public static readonly Color LooseSoil = Color.FromHex("#6E4A32");
    public static readonly Color Concrete = Color.FromHex("#C9C5BD");
    public static readonly Color Brick = Color.FromHex("#B5654A");
    public static readonly Color Glass = new(0.55f, 0.78f, 0.95f, 0.45f);
    public static readonly Color SignalRed = Color.FromHex("#E0483E");
    public static readonly Color SignalGreen = Color.FromHex("#4CC36B");
    public static readonly Color SignalOrange = Color.FromHex("#FF8A1F");
    public static readonly Color OffWhite = Color.FromHex("#ECEAE4");
    public static readonly Color Skin = Color.FromHex("#E2B48C");
    public static readonly Color Wood = Color.FromHex("#9A6B3F");
    /// The translucent outline that marks where a part is to be set down.
    public static readonly Color Ghost = new(0.98f, 0.78f, 0.2f, 0.35f);
}
