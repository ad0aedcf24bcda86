namespace Roadside.Desktop.Rendering;

/// The light of the 3D view: one sun and an ambient from the sky and the ground, with fog into
/// the horizon. Shadows take on the ambient, never black.
internal readonly record struct SceneLighting
{
    /// The direction the sunlight travels: down from the upper left, a little into the view.
    public Vector3 SunTravel { get; init; }
    public Vector3 SunColor { get; init; }
    public Vector3 SkyAmbient { get; init; }
    public Vector3 GroundAmbient { get; init; }
    public Vector3 FogColor { get; init; }
    public float FogStart { get; init; }
    public float FogEnd { get; init; }

    public static readonly Color SkyTop = Color.FromHex("#8EC9F0");
    public static readonly Color SkyHorizon = Color.FromHex("#DDEFFC");

    public static readonly SceneLighting Default = new()
    {
        SunTravel = Vector3.Normalize(new Vector3(0.55f, -1f, 0.35f)),
        SunColor = new Vector3(0.62f, 0.58f, 0.52f),
        SkyAmbient = new Vector3(0.60f, 0.66f, 0.74f),
        GroundAmbient = new Vector3(0.50f, 0.47f, 0.42f),
        FogColor = ColorConvert.Rgb(SkyHorizon),
        FogStart = 90f,
        FogEnd = 320f,
    };
}
