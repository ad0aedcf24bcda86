using Roadside.Desktop.Rendering;

namespace Roadside.Playthrough.Tests.Window;

/// The shapes the window draws and the view culling, checked without a window.
public sealed class DrawingGeometryTests
{
    public static TheoryData<MeshShape, int> Shapes()
    {
        var data = new TheoryData<MeshShape, int>();
        foreach (var shape in new[] { MeshShape.Box, MeshShape.Sphere, MeshShape.Cylinder, MeshShape.Capsule, MeshShape.Cone })
            for (int detail = 0; detail < (PrimitiveGeometry.IsRound(shape) ? PrimitiveGeometry.Details : 1); detail++)
                data.Add(shape, detail);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleIsWoundClockwiseFromOutsideAndItsNormalsPointOut(MeshShape shape, int detail)
    {
        var mesh = PrimitiveGeometry.For(shape, detail);
        float radius = PrimitiveGeometry.BoundingRadius(shape);
        Assert.All(mesh.Positions, p => Assert.True(p.Length() <= radius + 1e-4f, $"{p} lies outside the bounding radius {radius}"));
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // Clockwise from the front in a left-handed frame: (b - a) × (c - a) points out of the front.
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue; // the poles' slivers
            var centroid = (a + b + c) / 3;
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{shape} triangle {t / 3} at {centroid} faces inwards");
            foreach (int i in mesh.Indices.AsSpan(t, 3))
                Assert.True(Vector3.Dot(mesh.Normals[i], face) > 0, $"{shape} vertex {i} has its normal against its face");
        }
    }

    [Fact]
    public void ThePlaneFacesUp()
    {
        var plane = PrimitiveGeometry.For(MeshShape.Plane);
        var p = plane.Positions;
        var i = plane.Indices;
        Assert.True(Vector3.Cross(p[i[1]] - p[i[0]], p[i[2]] - p[i[0]]).Y > 0);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]     // ahead
    [InlineData(0f, 0f, -3f, 0.5f, false)]    // behind
    [InlineData(0f, 0f, -0.3f, 0.5f, true)]   // behind the eye, but reaching past it
    [InlineData(30f, 0f, 10f, 1f, false)]     // far to the right
    [InlineData(11f, 0f, 10f, 1f, true)]      // just past the right edge, reaching in
    [InlineData(12f, 0f, 10f, 1f, false)]     // a little further, out
    [InlineData(0f, 12f, 10f, 1f, false)]     // above the top edge
    [InlineData(0f, 0f, 900f, 5f, false)]     // beyond the far plane
    public void TheViewSeesWhatIsInsideItsPyramid(float x, float y, float z, float radius, bool seen)
    {
        // At the origin looking along +Z, 60° tall, 16:9.
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 800f);
        Assert.Equal(seen, new ViewVolume(view, 16f / 9f).MaySee(new Vector3(x, y, z), radius));
    }
}
