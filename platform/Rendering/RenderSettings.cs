namespace Roadside.Platform;

/// Process-wide lighting: scenes set it when they are built; a new host starts from the default.
public static class RenderSettings
{
    static readonly Color DefaultAmbient = new(0.55f, 0.58f, 0.64f);

    /// Light that reaches every surface from all sides, high enough that shadows never go black.
    public static Color AmbientColor { get; set; } = DefaultAmbient;

    internal static void ResetForNewHost() => AmbientColor = DefaultAmbient;
}
