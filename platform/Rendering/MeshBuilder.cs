using System.Numerics;

namespace Roadside.Platform;

/// Builds meshes from boxes, cylinders and rounded boxes placed in one frame, each with its own
/// vertex colour (the material's colour multiplies them). The static shapes are the art's
/// recurring parts: a lattice boom, a wheel, a rounded box.
public sealed class MeshBuilder
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<int> indices = [];

    public int VertexCount => vertices.Count;

    /// A quad a-b-c-d, wound clockwise seen from the side its normal points to.
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int at = vertices.Count;
        foreach (var v in (ReadOnlySpan<Vector3>)[a, b, c, d])
        {
            vertices.Add(v);
            normals.Add(normal);
            colors.Add(color);
        }
        indices.AddRange([at, at + 1, at + 2, at, at + 2, at + 3]);
        return this;
    }

    /// A triangle a-b-c, wound clockwise seen from the side its normal points to.
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        AddTriangle(a, b, c, Vector3.Normalize(Vector3.Cross(b - a, c - a)), color);
        return this;
    }

    /// A box of the given edge lengths, centred and turned as given.
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color);   // back (−z)
        AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color);       // front (+z)
        AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color);   // left (−x)
        AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color);       // right (+x)
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);       // top (+y)
        AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color);   // bottom (−y)
        return this;
    }

    /// A box between two points, of the given thickness: a rod, a strut or a beam.
    public MeshBuilder AddRod(Vector3 from, Vector3 to, float thickness, Color color)
    {
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-6f) return this;
        var rotation = Angles.LookRotation(axis / length, MathF.Abs(axis.Y) > 0.99f * length ? Vector3.UnitZ : Vector3.UnitY);
        return AddBox((from + to) / 2f, new Vector3(thickness, thickness, length), rotation, color);
    }

    /// A closed cylinder along its local y axis, centred and turned as given.
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, int sides, Quaternion rotation, Color color)
    {
        sides = Math.Max(3, sides);
        float h = height / 2f;
        Vector3 P(float angle, float y) => center + Vector3.Transform(new Vector3(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius), rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var top = center + up * h;
        var bottom = center - up * h;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            AddSideQuad(P(a1, -h), P(a1, h), P(a0, h), P(a0, -h), center, color);
            AddTriangle(top, P(a0, h), P(a1, h), up, color);
            AddTriangle(bottom, P(a1, -h), P(a0, -h), -up, color);
        }
        return this;
    }

    /// A box with every edge and corner rounded to the radius, centred on the origin.
    public MeshBuilder AddRoundedBox(Vector3 center, Vector3 size, float radius, int segments, Color color)
    {
        var half = size / 2f;
        radius = Math.Clamp(radius, 0f, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        int n = Math.Max(1, segments) * 2;
        // Each face of a cube is a grid; every grid point is pushed out from the inner box by the
        // radius, which rounds edges and corners and leaves the flat parts flat.
        Span<(Vector3 Normal, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (normal, u, v) in faces)
        {
            int at = vertices.Count;
            for (int j = 0; j <= n; j++)
            for (int i = 0; i <= n; i++)
            {
                var onCube = normal + u * (2f * i / n - 1f) + v * (2f * j / n - 1f);
                var p = onCube * half;
                var core = Vector3.Clamp(p, -inner, inner);
                var outward = p - core;
                var direction = outward.LengthSquared() < 1e-12f ? normal : Vector3.Normalize(outward);
                vertices.Add(center + core + direction * radius);
                normals.Add(direction);
                colors.Add(color);
            }
            for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                int a = at + j * (n + 1) + i, b = a + n + 1;
                // Seen from outside u runs left and v up, so a, a+u+v, a+v runs clockwise.
                indices.AddRange([a, b + 1, b, a, a + 1, b + 1]);
            }
        }
        return this;
    }

    void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        int at = vertices.Count;
        vertices.AddRange([a, b, c]);
        normals.AddRange([normal, normal, normal]);
        colors.AddRange([color, color, color]);
        indices.AddRange([at, at + 1, at + 2]);
    }

    /// A side quad of a round shape: smooth normals pointing away from the axis through the centre.
    void AddSideQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 center, Color color)
    {
        int at = vertices.Count;
        var axis = Vector3.Normalize(b - a);
        foreach (var v in (ReadOnlySpan<Vector3>)[a, b, c, d])
        {
            var radial = v - center;
            radial -= axis * Vector3.Dot(radial, axis);
            vertices.Add(v);
            normals.Add(Vector3.Normalize(radial));
            colors.Add(color);
        }
        indices.AddRange([at, at + 1, at + 2, at, at + 2, at + 3]);
    }

    public Mesh Build() => new([.. vertices], [.. indices], [.. normals], [.. colors]);

    /// A square lattice boom from z = 0 to z = length (its foot at the origin, so it turns about
    /// its foot): four chords at the corners and zigzag bracing on every side.
    public static Mesh LatticeBoom(float length, float width, int bays, float rodThickness, Color color)
    {
        var b = new MeshBuilder();
        float h = width / 2f;
        bays = Math.Max(1, bays);
        Vector3[] corners = [new(-h, -h, 0), new(h, -h, 0), new(h, h, 0), new(-h, h, 0)];
        foreach (var c in corners) b.AddRod(c, c + new Vector3(0, 0, length), rodThickness, color);
        float bay = length / bays;
        for (int side = 0; side < 4; side++)
        {
            var p = corners[side];
            var q = corners[(side + 1) % 4];
            for (int i = 0; i < bays; i++)
            {
                var z0 = new Vector3(0, 0, i * bay);
                var z1 = new Vector3(0, 0, (i + 1) * bay);
                b.AddRod(p + z0, q + z0, rodThickness * 0.7f, color);
                b.AddRod(i % 2 == 0 ? p + z0 : q + z0, i % 2 == 0 ? q + z1 : p + z1, rodThickness * 0.6f, color);
            }
            b.AddRod(p + new Vector3(0, 0, length), q + new Vector3(0, 0, length), rodThickness * 0.7f, color);
        }
        return b.Build();
    }

    /// A wheel turning about the x axis: a tyre with a hub set into its face, centred.
    public static Mesh Wheel(float radius, float width, Color tyre, Color hub, int sides = 24)
    {
        var sideways = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        return new MeshBuilder()
            .AddCylinder(Vector3.Zero, radius, width, sides, sideways, tyre)
            .AddCylinder(Vector3.Zero, radius * 0.55f, width * 1.04f, sides, sideways, hub)
            .Build();
    }

    /// A box with rounded edges, centred (cabs, counters, cushions).
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3) =>
        new MeshBuilder().AddRoundedBox(Vector3.Zero, size, radius, segments, Color.White).Build();
}
