using Roadside.Desktop.Rendering;

namespace Roadside.Desktop.Window;

/// Looks, in a hidden window opened and closed at once, at what draws the pictures.
internal static class GraphicsProbe
{
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer"];

    /// Whether a graphics card draws (not a software rasteriser); false when no window opens.
    /// Ask only once a display is known to be there.
    public static bool HasGraphicsCard()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, GameWindow.Title);
        if (!Raylib.IsWindowReady()) return false;
        string renderer = GlNative.Renderer();
        Raylib.CloseWindow();
        return renderer.Length > 0 && !SoftwareRenderers.Any(s => renderer.Contains(s, StringComparison.OrdinalIgnoreCase));
    }
}
