namespace Roadside.Desktop.Window;

/// Tells a graphics card from a software rasteriser by the name of what draws.
internal static class GraphicsProbe
{
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer"];

    /// Whether the renderer named (GL_RENDERER of the current context) is a graphics card.
    public static bool IsGraphicsCard(string renderer) =>
        renderer.Length > 0 && !SoftwareRenderers.Any(s => renderer.Contains(s, StringComparison.OrdinalIgnoreCase));
}
