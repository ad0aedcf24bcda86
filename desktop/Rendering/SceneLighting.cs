namespace Roadside.Desktop.Rendering;

/// The light of the 3D view: one sun and an ambient light, which reaches surfaces facing the sky a
/// little more than those facing the ground, with fog into the horizon. Shadows take on the
/// ambient, never black.
internal readonly record struct SceneLighting
{
    /// The direction the sunlight travels (game frame).
    public Vector3 SunTravel { get; init; }
    public Vector3 SunColor { get; init; }
    public bool Shadows { get; init; }
    public Vector3 SkyAmbient { get; init; }
    public Vector3 GroundAmbient { get; init; }
    public Vector3 FogColor { get; init; }
    public float FogStart { get; init; }
    public float FogEnd { get; init; }

    /// Down from the upper left and a little into the view, when the scene has no sun of its own.
    static readonly Vector3 DefaultSunTravel = Vector3.Normalize(new Vector3(0.55f, -1f, 0.35f));
    static readonly Color DefaultSunColor = Color.FromHex("#FFF6E5");

    /// The sun's share of the light: with the ambient (about 0.6) a lit face comes to about 1.
    const float SunStrength = 0.6f;

    public static SceneLighting From(Light? sun, Color ambient, Color horizon) => new()
    {
        SunTravel = sun != null && sun.Direction.LengthSquared() > 1e-6f ? Vector3.Normalize(sun.Direction) : DefaultSunTravel,
        SunColor = ColorConvert.Rgb(sun?.Color ?? DefaultSunColor) * (sun?.Intensity ?? 1f) * SunStrength,
        Shadows = sun?.Shadows ?? true,
        SkyAmbient = ColorConvert.Rgb(ambient) * 1.08f + new Vector3(0, 0.01f, 0.03f),
        GroundAmbient = ColorConvert.Rgb(ambient) * 0.84f + new Vector3(0.03f, 0.02f, 0),
        FogColor = ColorConvert.Rgb(horizon),
        FogStart = 90f,
        FogEnd = 320f,
    };
}
