/*
 * Holds fixed colours, each parsed from its hex string once, when the class is initialised. Those
 * that should let something show through get their alpha from WithAlpha.
 */
namespace Roadside.Desktop.Sample;

/// The game's colours as the sample scene uses them.
internal static class SamplePalette
{
    public static readonly Color MachineYellow = Color.FromHex("#F2B400");
    public static readonly Color ArmGrey = Color.FromHex("#3A3F44");
    public static readonly Color Tyre = Color.FromHex("#2B2E31");
    public static readonly Color Asphalt = Color.FromHex("#4A4E52");
    public static readonly Color Marking = Color.FromHex("#EDEDE6");
    public static readonly Color MarkingYellow = Color.FromHex("#F2C94C");
    public static readonly Color Grass = Color.FromHex("#6FA84A");
    public static readonly Color Earth = Color.FromHex("#A27E5E");
    public static readonly Color Concrete = Color.FromHex("#C9C5BD");
    /// <summary>
    /// The alpha sets only the strength, 0.45 of full; SampleBuilder.Shape still needs its
    /// transparent argument for the material to be marked as such.
    /// </summary>
    public static readonly Color Glass = Color.FromHex("#7FC4E8").WithAlpha(0.45f);
    public static readonly Color Roof = Color.FromHex("#C2573A");
    public static readonly Color Skin = Color.FromHex("#E8B796");
    public static readonly Color Shirt = Color.FromHex("#3D7CC9");
    public static readonly Color Card = Color.FromHex("#22262C").WithAlpha(0.8f);
    public static readonly Color CardLight = Color.FromHex("#2E333A").WithAlpha(0.85f);
    public static readonly Color Type = Color.FromHex("#F7F7F2");
    /// <summary>
    /// Repeats the value of MachineYellow instead of referring to it, so changing one leaves the
    /// other as it was.
    /// </summary>
    public static readonly Color Accent = Color.FromHex("#F2B400");
    public static readonly Color Track = Color.FromHex("#FFFFFF").WithAlpha(0.16f);
}
