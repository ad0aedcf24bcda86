namespace Roadside.Game;

/// The game's colours: one art direction for the site, the machines and the HUD.
public static class Palette
{
    public static readonly Color MachineYellow = Color.FromHex("#F2B400");
    public static readonly Color ArmGrey = Color.FromHex("#3A3F44");
    public static readonly Color Tyre = Color.FromHex("#26292C");
    public static readonly Color Asphalt = Color.FromHex("#4A4E52");
    public static readonly Color MarkingWhite = Color.FromHex("#EDEDE8");
    public static readonly Color MarkingYellow = Color.FromHex("#F2C94C");
    public static readonly Color Grass = Color.FromHex("#6FA84A");
    public static readonly Color GrassDark = Color.FromHex("#5E9140");
    public static readonly Color Earth = Color.FromHex("#A27E5E");
    public static readonly Color Concrete = Color.FromHex("#C9C5BD");
    public static readonly Color Glass = Color.FromHex("#9CCFEA").WithAlpha(0.45f);
    public static readonly Color Water = Color.FromHex("#4F9FD6").WithAlpha(0.6f);
    /// The pale blue of a window in the flat pictures (menus, level and machine tiles).
    public static readonly Color PictureWindow = Color.FromHex("#BFE3F5");
    public static readonly Color SkyTop = Color.FromHex("#8EC9F0");
    public static readonly Color SkyHorizon = Color.FromHex("#DDEFFC");
    public static readonly Color Foliage = Color.FromHex("#4E8A3A");
    public static readonly Color Bark = Color.FromHex("#7A5A3C");
    public static readonly Color SafetyOrange = Color.FromHex("#F07A28");
    public static readonly Color Cloud = Color.FromHex("#F4F8FB");

    /// Machines and building parts.
    public static readonly Color Steel = Color.FromHex("#8C949C");
    public static readonly Color DarkSteel = Color.FromHex("#5B6268");
    /// Fresh, loose soil: darker and redder than levelled earth.
    public static readonly Color LooseSoil = Color.FromHex("#6E4A32");
    public static readonly Color Brick = Color.FromHex("#B5654A");
    public static readonly Color OffWhite = Color.FromHex("#ECEAE4");
    /// The translucent outline that marks where a part is to be set down.
    public static readonly Color Ghost = new(0.98f, 0.78f, 0.2f, 0.35f);

    /// HUD: dark cards, white bold type, yellow for the active control and fills.
    public static readonly Color Card = Color.FromHex("#1C2126");
    public static readonly Color CardRaised = Color.FromHex("#2C333A");
    public static readonly Color HudText = Color.FromHex("#FFFFFF");
    public static readonly Color HudTextDim = Color.FromHex("#C7CDD3");
    public static readonly Color Accent = Color.FromHex("#F2B400");
    public static readonly Color AccentText = Color.FromHex("#1C2126");
    public static readonly Color Success = Color.FromHex("#3DBE6A");
    public static readonly Color Danger = Color.FromHex("#E0483E");
    public static readonly Color Track = Color.FromHex("#0F1316");
}
