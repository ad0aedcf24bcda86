namespace Roadside.Desktop.Rendering;

/// The window's drawing frame is right-handed while the game's is left-handed (+Z forward), so
/// every position, direction and transform crosses over with Z mirrored, exactly once, here.
internal static class WindowFrame
{
    static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 game) => new(game.X, game.Y, -game.Z);

    /// A game transform as the window's drawing calls take it. Meshes are uploaded already
    /// mirrored, so the transform is mirrored on both sides and keeps its handedness.
    public static Matrix4x4 Transform(Matrix4x4 localToWorld) =>
        Matrix4x4.Transpose(MirrorZ * localToWorld * MirrorZ);
}
