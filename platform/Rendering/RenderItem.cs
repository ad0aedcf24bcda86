using System.Numerics;

namespace Roadside.Platform;

/// One mesh to draw this frame.
/// - <see cref="World"/> takes the mesh's own coordinates to world coordinates (row vectors, as
///   System.Numerics multiplies: v' = v × World). Primitives are unit sized and centred.
/// - <see cref="Color"/> multiplies the texture (white when there is none) and any vertex colours;
///   <see cref="Transparent"/> items are blended by their alpha after every opaque item.
/// - <see cref="Emission"/> 0 is lit by the sun and the ambient light, 1 shows its colour unlit.
public readonly struct RenderItem
{
    public Mesh Mesh { get; init; }

    public Matrix4x4 World { get; init; }

    public Color Color { get; init; }

    public Texture? Texture { get; init; }

    public bool Transparent { get; init; }

    public float Emission { get; init; }

    public bool CastShadows { get; init; }

    public MeshRenderer Source { get; init; }

    /// The renderer's place in the list's kept storage, the same from frame to frame while the
    /// list's <see cref="RenderList.Layout"/> stays: a drawing side may keep what it works out
    /// from an item there.
    public int Slot { get; init; }

    /// Grows whenever anything above may have changed for this renderer: what a drawing side
    /// kept for the same slot and version still holds.
    public int Version { get; init; }
}
