namespace Roadside.Platform;

/// Process-wide lighting: scenes set it when they are built.
public static class RenderSettings
{
    /// Light that reaches every surface from all sides, high enough that shadows never go black.
    public static Color AmbientColor { get; set; } = new(0.55f, 0.58f, 0.64f);
}
