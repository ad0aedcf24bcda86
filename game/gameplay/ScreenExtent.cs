namespace Roadside.Game;

/// Where a thing made of parts stands on the screen, so that the HUD can keep what it shows clear of
/// it.
public static class ScreenExtent
{
    /// Where the parts stand on the screen, in pixels (the corners of each primitive part's box, the
    /// origin of a built one), and round a point (a thing may have no parts of its own, as the kiosk
    /// crew has none, and a build may be watched); null when none of it is in front of the camera.
    public static Rect? Of(Camera camera, Vector2 screen, List<MeshRenderer> parts, Vector3 focus, float reach)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var onFocus = camera.WorldToScreenPoint(focus, screen);
        if (onFocus.Z > 0f)
        {
            min = new Vector2(onFocus.X - reach, onFocus.Y - reach);
            max = new Vector2(onFocus.X + reach, onFocus.Y + reach);
        }
        foreach (var part in parts)
        {
            if (part.IsDestroyed || !part.Object.ActiveInHierarchy) continue;
            bool primitive = part.Mesh?.Vertices == null;
            for (int corner = 0; corner < (primitive ? 8 : 1); corner++)
            {
                var local = primitive ? new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f) : Vector3.Zero;
                var at = camera.WorldToScreenPoint(part.Transform.TransformPoint(local), screen);
                if (at.Z <= 0f) continue;
                min = Vector2.Min(min, new Vector2(at.X, at.Y));
                max = Vector2.Max(max, new Vector2(at.X, at.Y));
            }
        }
        return min.X <= max.X ? Rect.FromMinMax(min, max) : null;
    }
}
