namespace Roadside.Desktop.Rendering;

/// The geometry of the mesh primitives, centred on the object's origin. Box: 1 m edges. Sphere:
/// 1 m across. Cylinder and cone: 1 m across and 1 m tall along Y (the cone's tip up). Capsule:
/// 1 m across and 2 m tall. Plane: 1 m square in X and Z, facing up.
internal static class PrimitiveGeometry
{
    /// Levels of detail of round shapes, finest first: sides around, and rows from pole to pole of
    /// spheres and capsules. Far away a shape is drawn coarser (a software rasteriser pays per
    /// triangle), near it reads as round.
    public const int Details = 3;
    static readonly int[] Sides = [16, 10, 6];
    static readonly int[] Rows = [10, 6, 4];

    /// How far a round shape 1 m across falls inside its true outline midway between the corners
    /// of its rings, at a level of detail (its rows from pole to pole are always finer than that).
    public static float Sag(int detail) => 0.5f * (1f - MathF.Cos(MathF.PI / Sides[detail]));

    /// The radius of a sphere round the shape's centre that holds all of it.
    public static float BoundingRadius(MeshShape shape) => shape switch
    {
        MeshShape.Box => 0.8661f,
        MeshShape.Sphere => 0.5f,
        MeshShape.Capsule => 1f,
        _ => 0.7072f,
    };

    /// The smallest box round the shape's centre that holds all of it.
    public static (Vector3 Min, Vector3 Max) Bounds(MeshShape shape)
    {
        var half = shape switch
        {
            MeshShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
            MeshShape.Plane => new Vector3(0.5f, 0f, 0.5f),
            _ => new Vector3(0.5f),
        };
        return (-half, half);
    }

    /// Whether the shape has coarser levels of detail.
    public static bool IsRound(MeshShape shape) => shape is MeshShape.Sphere or MeshShape.Cylinder or MeshShape.Capsule or MeshShape.Cone;

    public static MeshData For(MeshShape shape, int detail = 0) => shape switch
    {
        MeshShape.Box => Box(),
        MeshShape.Sphere => Capsule(0.5f, 0f, Sides[detail], Rows[detail]),
        MeshShape.Cylinder => Cylinder(Sides[detail]),
        MeshShape.Capsule => Capsule(0.5f, 1f, Sides[detail], Rows[detail]),
        MeshShape.Cone => Cone(Sides[detail]),
        MeshShape.Plane => Plane(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "A built mesh has its own triangles."),
    };

    sealed class Builder
    {
        public readonly List<Vector3> Positions = [];
        public readonly List<Vector3> Normals = [];
        public readonly List<Vector2> TexCoords = [];
        public readonly List<int> Indices = [];

        public int Add(Vector3 p, Vector3 n, Vector2 uv)
        {
            Positions.Add(p);
            Normals.Add(n);
            TexCoords.Add(uv);
            return Positions.Count - 1;
        }

        /// A quad a-b-c-d whose corners run clockwise seen from the front.
        public void Quad(int a, int b, int c, int d)
        {
            Indices.AddRange([a, b, c, a, c, d]);
        }

        public void Triangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

        public MeshData Build() => new()
        {
            Positions = [.. Positions],
            Normals = [.. Normals],
            TexCoords = [.. TexCoords],
            Indices = [.. Indices],
        };
    }

    static MeshData Box()
    {
        var b = new Builder();
        // Each face: its normal, and the right (u) and up (v) of someone looking at it from outside,
        // so that bottom-left, top-left, top-right, bottom-right run clockwise.
        (Vector3 n, Vector3 u, Vector3 v)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (n, u, v) in faces)
        {
            Vector3 c = n * 0.5f;
            int i0 = b.Add(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 1));
            int i1 = b.Add(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 0));
            int i2 = b.Add(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 0));
            int i3 = b.Add(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 1));
            b.Quad(i0, i1, i2, i3);
        }
        return b.Build();
    }

    static MeshData Plane()
    {
        var b = new Builder();
        var n = Vector3.UnitY;
        int i0 = b.Add(new Vector3(-0.5f, 0, -0.5f), n, new Vector2(0, 1));
        int i1 = b.Add(new Vector3(-0.5f, 0, 0.5f), n, new Vector2(0, 0));
        int i2 = b.Add(new Vector3(0.5f, 0, 0.5f), n, new Vector2(1, 0));
        int i3 = b.Add(new Vector3(0.5f, 0, -0.5f), n, new Vector2(1, 1));
        b.Quad(i0, i1, i2, i3);
        return b.Build();
    }

    /// Angle a of a ring, measured so that rising a turns clockwise seen from above (+X towards -Z).
    static Vector3 Around(float a, float radius, float y) => new(MathF.Cos(a) * radius, y, -MathF.Sin(a) * radius);

    static MeshData Cylinder(int sides)
    {
        var b = new Builder();
        AddSides(b, 0.5f, 0.5f, -0.5f, 0.5f, smoothSlope: 0f, sides);
        AddCap(b, 0.5f, 0.5f, up: true, sides);
        AddCap(b, -0.5f, 0.5f, up: false, sides);
        return b.Build();
    }

    static MeshData Cone(int sides)
    {
        var b = new Builder();
        AddSides(b, 0.5f, 0f, -0.5f, 0.5f, smoothSlope: 0.5f, sides);
        AddCap(b, -0.5f, 0.5f, up: false, sides);
        return b.Build();
    }

    /// The round wall between a bottom ring and a top ring (a top radius of 0 makes a cone).
    static void AddSides(Builder b, float bottomRadius, float topRadius, float bottom, float top, float smoothSlope, int sides)
    {
        int first = b.Positions.Count;
        for (int i = 0; i <= sides; i++)
        {
            float a = MathF.Tau * i / sides;
            var outward = Around(a, 1f, 0f);
            var n = Vector3.Normalize(outward + Vector3.UnitY * smoothSlope);
            float u = (float)i / sides;
            b.Add(Around(a, bottomRadius, bottom), n, new Vector2(u, 1));
            b.Add(Around(a, topRadius, top), n, new Vector2(u, 0));
        }
        for (int i = 0; i < sides; i++)
        {
            int b0 = first + i * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            // Seen from outside, rising i runs to the left: b0 is bottom-right, b1 bottom-left.
            b.Quad(b0, b1, t1, t0);
        }
    }

    static void AddCap(Builder b, float y, float radius, bool up, int sides)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.Positions.Count;
        for (int i = 0; i <= sides; i++)
        {
            float a = MathF.Tau * i / sides;
            var p = Around(a, radius, y);
            b.Add(p, n, new Vector2(0.5f + p.X, 0.5f - p.Z));
        }
        for (int i = 0; i < sides; i++)
        {
            // Rising i turns clockwise seen from above, so the top cap takes the ring in order.
            if (up) b.Triangle(centre, first + i, first + i + 1);
            else b.Triangle(centre, first + i + 1, first + i);
        }
    }

    /// A sphere (straight = 0) or a capsule: two half spheres joined by a straight part of that length.
    static MeshData Capsule(float radius, float straight, int slices, int rings)
    {
        var b = new Builder();
        int half = rings / 2;
        // Latitude rows from the top pole down: the height, the ring's radius, the normal's upward part.
        // A capsule has the equator twice, at the top and the bottom of its straight part.
        var rows = new List<(float Y, float Radius, float Up)>();
        for (int j = 0; j <= rings; j++)
        {
            float phi = MathF.PI * j / rings;
            float up = MathF.Cos(phi), across = MathF.Sin(phi);
            if (j <= half) rows.Add((straight / 2 + up * radius, across * radius, up));
            if (j >= half && (j > half || straight > 0)) rows.Add((-straight / 2 + up * radius, across * radius, up));
        }
        float height = 2 * radius + straight;
        int perRow = slices + 1;
        foreach (var row in rows)
        {
            float across = MathF.Sqrt(Math.Max(0f, 1 - row.Up * row.Up));
            for (int i = 0; i <= slices; i++)
            {
                float a = MathF.Tau * i / slices;
                b.Add(Around(a, row.Radius, row.Y), Around(a, across, row.Up), new Vector2((float)i / slices, 0.5f - row.Y / height));
            }
        }
        for (int r = 0; r + 1 < rows.Count; r++)
        {
            for (int i = 0; i < slices; i++)
            {
                int t0 = r * perRow + i, t1 = t0 + 1, b0 = t0 + perRow, b1 = b0 + 1;
                // As on the round wall: b0 is bottom-right, b1 bottom-left seen from outside.
                b.Quad(b0, b1, t1, t0);
            }
        }
        return b.Build();
    }
}
