namespace Roadside.Desktop.Rendering;

/// What a camera can see (its pyramid between the near and the far plane), for skipping what
/// cannot show.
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
}
