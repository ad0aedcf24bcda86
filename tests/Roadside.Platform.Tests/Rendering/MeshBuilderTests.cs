/*
 * Checks the geometry that MeshBuilder makes: which way triangles face, and the size of finished
 * shapes. Build turns a name from Shapes into a mesh for the facing test, while the size test
 * makes its own meshes.
 */
namespace Roadside.Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Shapes => ["box", "rounded box", "wheel", "boom rod"];

    /// <summary>
    /// The last arm takes any other name, so a shape added to Shapes without an arm here would be
    /// tested as a rod.
    /// </summary>
    static Mesh Build(string shape) => shape switch
    {
        "box" => new MeshBuilder().AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 4), Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f), Color.White).Build(),
        "rounded box" => MeshBuilder.RoundedBox(new Vector3(2, 1, 1.5f), 0.3f),
        "wheel" => new MeshBuilder().AddCylinder(Vector3.Zero, 0.5f, 0.3f, 16, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), Color.Black).Build(),
        _ => new MeshBuilder().AddRod(new Vector3(0, 0, 0), new Vector3(1, 2, 2), 0.1f, Color.White).Build(),
    };

    /// Every triangle of a convex shape, wound clockwise seen from outside, faces away from its
    /// centre, and its vertex normals agree.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TrianglesFaceOutwards(string shape)
    {
        var mesh = Build(shape);
        var v = mesh.Vertices!;
        var n = mesh.Normals!;
        // The mean of the vertices lies inside a convex shape, which is what makes the sign test
        // below valid. A shape with hollows could fail it though wound correctly.
        var centre = v.Aggregate(Vector3.Zero, (a, b) => a + b) / v.Length;
        var idx = mesh.Indices!;
        Assert.Equal(0, idx.Length % 3);
        for (int t = 0; t < idx.Length; t += 3)
        {
            var (a, b, c) = (v[idx[t]], v[idx[t + 1]], v[idx[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable direction. The limit applies to the
            // squared length, so it means a length of about 1e-6.
            if (face.LengthSquared() < 1e-12f) continue;
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"{shape}: triangle {t / 3} faces inwards");
            Assert.True(Vector3.Dot(face, n[idx[t]]) > 0f, $"{shape}: triangle {t / 3} disagrees with its normals");
        }
    }

    [Fact]
    public void TheRoundedBoxKeepsItsSizeAndTheBoomItsLength()
    {
        var box = MeshBuilder.RoundedBox(new Vector3(2, 1, 1.5f), 0.3f);
        var min = box.Vertices!.Aggregate(Vector3.Min);
        var max = box.Vertices!.Aggregate(Vector3.Max);
        Assert.Equal(new Vector3(2, 1, 1.5f), max - min, new Vector3Tolerance(1e-4f));

        var boom = MeshBuilder.LatticeBoom(12f, 1f, 6, 0.08f, Color.White);
        Assert.Equal(0f, boom.Vertices!.Min(p => p.Z), 1);
        Assert.Equal(12f, boom.Vertices!.Max(p => p.Z), 1);
    }

    sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equal values need equal hashes, and any two vectors may be within tolerance of a third,
        /// so only a constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
