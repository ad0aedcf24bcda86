using System.Numerics;

namespace Roadside.Platform;

/// Geometry in the object's own frame: one of the primitives, or triangles built by code.
/// Primitives are unit sized (a box of 1 m edges, a sphere of 1 m diameter) and centred.
public sealed class Mesh
{
    public static readonly Mesh Box = new(MeshShape.Box);
    public static readonly Mesh Sphere = new(MeshShape.Sphere);
    public static readonly Mesh Cylinder = new(MeshShape.Cylinder);
    public static readonly Mesh Capsule = new(MeshShape.Capsule);
    public static readonly Mesh Cone = new(MeshShape.Cone);
    public static readonly Mesh Plane = new(MeshShape.Plane);

    Mesh(MeshShape shape) => Shape = shape;

    /// A mesh of triangles: every three indices make one, wound clockwise seen from the front.
    public Mesh(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color[]? colors = null)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in threes.", nameof(indices));
        Shape = MeshShape.Built;
        Vertices = vertices;
        Indices = indices;
        Normals = normals;
        Colors = colors;
    }

    public MeshShape Shape { get; }

    public Vector3[]? Vertices { get; }

    public int[]? Indices { get; }

    public Vector3[]? Normals { get; }

    public Color[]? Colors { get; }
}
