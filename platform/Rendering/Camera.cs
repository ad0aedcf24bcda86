using System.Numerics;

namespace Roadside.Platform;

/// A view of the scene from its object: it looks along the object's forward axis with the object's
/// up axis up. The window draws from the first active camera (<see cref="Main"/>).
public sealed class Camera : Component, IAttachable
{
    /// Vertical field of view, degrees.
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// What shows where nothing is drawn, when there is no sky.
    public Color BackgroundColor { get; set; } = Color.FromHex("#DDEFFC");

    /// Draw a sky: a vertical gradient from the top colour overhead to the horizon colour.
    public bool DrawSky { get; set; } = true;

    public Color SkyTopColor { get; set; } = Color.FromHex("#8EC9F0");

    public Color SkyHorizonColor { get; set; } = Color.FromHex("#DDEFFC");

    /// The first enabled camera on an active object, in the order cameras were made.
    public static Camera? Main
    {
        get
        {
            foreach (var camera in ComponentRegistry<Camera>.Items)
                if (camera.IsActiveAndEnabled) return camera;
            return null;
        }
    }

    /// Where a world point shows on a screen of the given size (pixels from the top-left corner), and
    /// its distance in front of the camera (negative behind it).
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var t = Transform;
        var v = world - t.Position;
        float z = Vector3.Dot(v, t.Forward);
        float focal = screenSize.Y / 2f / MathF.Tan(FieldOfView * Angles.Deg2Rad / 2f);
        float inv = MathF.Abs(z) < 1e-6f ? 0f : 1f / z;
        return new Vector3(
            screenSize.X / 2f + Vector3.Dot(v, t.Right) * inv * focal,
            screenSize.Y / 2f - Vector3.Dot(v, t.Up) * inv * focal,
            z);
    }

    /// The ray from the camera through a screen point: its origin and unit direction.
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var t = Transform;
        float focal = screenSize.Y / 2f / MathF.Tan(FieldOfView * Angles.Deg2Rad / 2f);
        float x = (screenPoint.X - screenSize.X / 2f) / focal;
        float y = (screenSize.Y / 2f - screenPoint.Y) / focal;
        return (t.Position, Vector3.Normalize(t.Forward + t.Right * x + t.Up * y));
    }

    void IAttachable.Attached() => ComponentRegistry<Camera>.Add(this);
}
