using Roadside.Desktop.Rendering;

namespace Roadside.Desktop.Window;

/// Looks, in a hidden window opened and closed at once, at what draws the pictures.
internal static class GraphicsProbe
{
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer"];

    /// Whether a graphics card draws (not a software rasteriser); false when no window opens.
    public static bool HasGraphicsCard()
    {
        if (!NativeWindow.Open(64, 64, ConfigFlags.HiddenWindow)) return false;
        string renderer = GlNative.Renderer();
        Raylib.CloseWindow();
        return renderer.Length > 0 && !SoftwareRenderers.Any(s => renderer.Contains(s, StringComparison.OrdinalIgnoreCase));
    }
}
