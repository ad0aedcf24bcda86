namespace Roadside.Desktop.Rendering;

/// One mesh renderer as this frame draws it: its transform in the window's frame with its colour
/// folded in (see <see cref="LitShader.InstanceTransformSource"/>).
internal readonly record struct MeshDraw(
    Mesh Mesh,
    Matrix4x4 Instance,
    Vector3 WindowPosition,
    Texture? Texture,
    byte Alpha,
    bool CastShadows);
