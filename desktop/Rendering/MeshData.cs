namespace Roadside.Desktop.Rendering;

/// Triangles in the game's own frame (+Z forward), wound clockwise seen from the front, ready to
/// be mirrored into the window's frame and uploaded.
internal sealed class MeshData
{
    public required Vector3[] Positions { get; init; }
    public required Vector3[] Normals { get; init; }
    public required Vector2[] TexCoords { get; init; }
    public Platform.Color[]? Colors { get; init; }
    public required int[] Indices { get; init; }
}
