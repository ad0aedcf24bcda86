/*
 * Holds a camera pose and lens in the game's frame and converts them to the drawing library's
 * camera.
 */
namespace Roadside.Desktop.Rendering;

/// Where the 3D view is seen from, in the game's frame.
internal readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far)
{
    public const float DefaultFieldOfView = 60f;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public static CameraView LookingAt(Vector3 eye, Vector3 target) =>
        new(eye, Angles.LookRotation(target - eye), DefaultFieldOfView, 0.1f, 800f);

    /// <summary>
    /// Camera3D takes a point to look at, hence Position + Forward; it has no clip planes, so Near
    /// and Far are not carried over.
    /// </summary>
    public Camera3D ToRaylib() => new(
        WindowFrame.Point(Position),
        WindowFrame.Point(Position + Forward),
        WindowFrame.Point(Up),
        FieldOfView,
        CameraProjection.Perspective);
}
