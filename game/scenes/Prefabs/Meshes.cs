namespace Roadside.Game;

/// Meshes built by code where a primitive's unit size will not do (an object whose own scale must
/// stay one because it carries children).
public static class Meshes
{
    /// A box of the given edge lengths around a centre in the object's own frame.
    public static Mesh Box(Vector3 size, Vector3 center = default)
    {
        var h = size / 2f;
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var vertices = new List<Vector3>(24);
        var faceNormals = new List<Vector3>(24);
        var indices = new List<int>(36);
        foreach (var n in normals)
        {
            // Two axes across the face, chosen so that the corners run clockwise seen from outside.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(u, n);
            int first = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                vertices.Add(center + (n + u * a + v * b) * h);
                faceNormals.Add(n);
            }
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh([.. vertices], [.. indices], [.. faceNormals]);
    }

    /// Flat strips on the ground running ahead along +z from z = 0 to a length, each given by its
    /// left and right edges (x), facing up.
    public static Mesh Strips(float length, params (float Left, float Right)[] strips)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        foreach (var (left, right) in strips)
        {
            int first = vertices.Count;
            // Near left, far left, far right, near right: clockwise seen from above.
            vertices.AddRange([new(left, 0f, 0f), new(left, 0f, length), new(right, 0f, length), new(right, 0f, 0f)]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh([.. vertices], [.. indices], [.. Enumerable.Repeat(Vector3.UnitY, vertices.Count)]);
    }
}
