using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Rendering;

/// The sky behind the 3D view: deep blue overhead fading to a pale horizon, placed where the
/// horizon crosses the screen so that it stays put as the camera tilts.
internal static class SkyBackdrop
{
    static readonly RlColor Top = ColorConvert.ToRaylib(SceneLighting.SkyTop);
    static readonly RlColor Horizon = ColorConvert.ToRaylib(SceneLighting.SkyHorizon);

    public static void Draw(in CameraView view, Camera3D camera, int width, int height)
    {
        var flat = view.Forward with { Y = 0 };
        float horizonY = height * 0.5f;
        if (flat.LengthSquared() > 1e-6f)
        {
            var far = view.Position + Vector3.Normalize(flat) * 500f;
            horizonY = Raylib.GetWorldToScreenEx(WindowFrame.Point(far), camera, width, height).Y;
        }
        Raylib.ClearBackground(Horizon);
        int fadeEnd = (int)Math.Clamp(horizonY, height * 0.2f, height * 1.5f);
        Raylib.DrawRectangleGradientV(0, 0, width, fadeEnd, Top, Horizon);
    }
}
