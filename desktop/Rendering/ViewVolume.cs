namespace Roadside.Desktop.Rendering;

/// What a camera can see (its pyramid between the near and the far plane), and the square column
/// the sun's shadow map covers, for skipping what cannot show.
internal readonly struct ViewVolume
{
    readonly Vector3 eye, forward, right, up;
    readonly float near, far, cosX, sinX, cosY, sinY;

    public ViewVolume(in CameraView view, float aspect)
    {
        eye = view.Position;
        forward = view.Forward;
        up = view.Up;
        right = Vector3.Cross(up, forward);
        near = view.Near;
        far = view.Far;
        float halfY = view.FieldOfView * MathF.PI / 360f;
        float halfX = MathF.Atan(MathF.Tan(halfY) * aspect);
        (sinX, cosX) = MathF.SinCos(halfX);
        (sinY, cosY) = MathF.SinCos(halfY);
    }

    /// Whether a sphere may show in the view.
    public bool MaySee(Vector3 centre, float radius)
    {
        var d = centre - eye;
        float z = Vector3.Dot(d, forward);
        if (z < near - radius || z > far + radius) return false;
        float x = MathF.Abs(Vector3.Dot(d, right)), y = MathF.Abs(Vector3.Dot(d, up));
        return x * cosX - z * sinX <= radius && y * cosY - z * sinY <= radius;
    }

    /// Whether a sphere reaches into the square column of the given width along the sun's
    /// direction through the focus (what the shadow map holds).
    public static bool InColumn(Vector3 centre, float radius, Vector3 focus, Vector3 sunTravel, float width)
    {
        var d = centre - focus;
        var along = Vector3.Dot(d, sunTravel) * sunTravel;
        var across = d - along;
        float reach = width * 0.7072f + radius;
        return across.LengthSquared() <= reach * reach;
    }
}
