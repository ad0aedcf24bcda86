namespace Roadside.Desktop.Rendering;

/// A mesh at a level of detail (0 the finest; built meshes have only 0).
internal readonly record struct MeshKey(Mesh Mesh, int Detail)
{
    public bool Equals(MeshKey other) => ReferenceEquals(Mesh, other.Mesh) && Detail == other.Detail;

    public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Mesh), Detail);
}
