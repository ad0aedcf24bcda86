namespace Roadside.Desktop.Rendering;

/// One mesh renderer as this frame draws it: its transform in the window's frame with its colour
/// folded in (see <see cref="LitShader.InstanceTransformSource"/>), and whether the shadow map
/// reaches it (the shader looks the map up only then).
internal readonly record struct MeshDraw(
    MeshKey Mesh,
    Matrix4x4 Instance,
    Vector3 WindowPosition,
    Texture? Texture,
    byte Alpha,
    bool Shadowed);
