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

    public Vector3 Eye => eye;

    public Vector3 Forward => forward;

    public Vector3 Up => up;

    /// Whether a sphere may show in the view.
    public bool MaySee(Vector3 centre, float radius) => MaySee(centre, centre, radius);

    /// Whether a sphere swept from one point to another may show in the view: not if both ends
    /// lie farther than the radius beyond one of the pyramid's planes.
    public bool MaySee(Vector3 from, Vector3 to, float radius)
    {
        var a = from - eye;
        var b = to - eye;
        float za = Vector3.Dot(a, forward), zb = Vector3.Dot(b, forward);
        if (Math.Max(za, zb) < near - radius || Math.Min(za, zb) > far + radius) return false;
        float xa = Vector3.Dot(a, right), xb = Vector3.Dot(b, right);
        float ya = Vector3.Dot(a, up), yb = Vector3.Dot(b, up);
        return Within(xa, za, xb, zb, cosX, sinX, radius) && Within(-xa, za, -xb, zb, cosX, sinX, radius)
            && Within(ya, za, yb, zb, cosY, sinY, radius) && Within(-ya, za, -yb, zb, cosY, sinY, radius);
    }

    /// Whether either end lies within the radius of one side plane's inner side (the side's
    /// offset x and depth z of each end, the side's half angle as its cosine and sine).
    static bool Within(float xa, float za, float xb, float zb, float cos, float sin, float radius) =>
        Math.Min(xa * cos - za * sin, xb * cos - zb * sin) <= radius;
}
