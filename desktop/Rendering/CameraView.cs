namespace Roadside.Desktop.Rendering;

/// Where the 3D view is seen from, in the game's frame.
internal readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public static CameraView Of(Camera camera)
    {
        var t = camera.Transform;
        float near = Math.Max(0.01f, camera.NearClip);
        return new CameraView(t.Position, t.Rotation, Math.Clamp(camera.FieldOfView, 5f, 150f), near, Math.Max(near * 2, camera.FarClip));
    }

    public Camera3D ToRaylib() => new(
        WindowFrame.Point(Position),
        WindowFrame.Point(Position + Forward),
        WindowFrame.Point(Up),
        FieldOfView,
        CameraProjection.Perspective);
}
