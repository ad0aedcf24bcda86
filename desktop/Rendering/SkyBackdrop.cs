using RlColor = Raylib_cs.Color;

namespace Roadside.Desktop.Rendering;

/// The sky behind the 3D view: the camera's top colour overhead fading to its horizon colour,
/// placed where the horizon crosses the screen so that it stays put as the camera tilts.
internal static class SkyBackdrop
{
    public static void Draw(Camera camera, in CameraView view, Camera3D raylibCamera, int width, int height, IDrawRecorder? recorder)
    {
        if (!camera.DrawSky)
        {
            var background = ColorConvert.ToRaylib(camera.BackgroundColor);
            Raylib.ClearBackground(background);
            recorder?.Background(background, null, 0, width);
            return;
        }
        RlColor top = ColorConvert.ToRaylib(camera.SkyTopColor), horizon = ColorConvert.ToRaylib(camera.SkyHorizonColor);
        var flat = view.Forward with { Y = 0 };
        float horizonY = height * 0.5f;
        if (flat.LengthSquared() > 1e-6f)
        {
            var far = view.Position + Vector3.Normalize(flat) * 500f;
            horizonY = Raylib.GetWorldToScreenEx(WindowFrame.Point(far), raylibCamera, width, height).Y;
        }
        Raylib.ClearBackground(horizon);
        int fadeEnd = (int)Math.Clamp(horizonY, height * 0.2f, height * 1.5f);
        Raylib.DrawRectangleGradientV(0, 0, width, fadeEnd, top, horizon);
        recorder?.Background(horizon, top, fadeEnd, width);
    }
}
