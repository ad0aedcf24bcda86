/*
 * Checks rotations as Euler angles and quaternions, and how transforms behave as a hierarchy. The
 * angle tests mostly call Angles directly; the others build objects in a GameHost scene and read
 * their transforms back. Floating-point results go through the two helpers below, which allow for
 * rounding, while exact equality is kept for values that must come back unchanged.
 */
namespace Roadside.Platform.Tests.SceneGraph; // not ".Scene", which would hide the Scene type from every test namespace

public sealed class TransformTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. For unit
    /// quaternions the dot product is the cosine of half the angle between them, so 0.99999 allows
    /// about half a degree.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-10f, 0f, 0f)]
    [InlineData(0f, -90f, 0f)]
    [InlineData(30f, 200f, -45f)]
    [InlineData(-80f, 725f, 10f)]
    [InlineData(45f, 135f, 350f)]
    public void EulerAnglesReadBackInRangeAndDescribeTheSameRotation(float x, float y, float z)
    {
        var q = Angles.FromEuler(x, y, z);
        var back = Angles.ToEuler(q);
        // InRange includes both ends, so the upper bound sits just below 360 to refuse a full
        // turn, which has to read as 0.
        foreach (var a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 359.9999f);
        // The rotations are compared and not the angles, because different angle triples can
        // describe one rotation.
        AssertSameRotation(q, Angles.FromEuler(back));
    }

    [Fact]
    public void EulerAnglesLastWrittenReadBackExactlyInRange()
    {
        var t = host.Scenes.LoadNow(s => s.Add("Arm")).Roots[0].Transform;
        // Each angle is brought into range on its own: -10 + 360 = 350 and 370.5 - 360 = 10.5. The
        // exact comparison leaves no room for rounding through a quaternion.
        t.LocalEulerAngles = new Vector3(-10f, 370.5f, 0f);
        Assert.Equal(new Vector3(350f, 10.5f, 0f), t.LocalEulerAngles);
        t.Rotate(new Vector3(0, 5, 0), worldSpace: true); // a yaw about world up adds to Y alone
        AssertNear(new Vector3(350f, 15.5f, 0f), t.LocalEulerAngles);
    }

    /// <summary>
    /// A row holds three angles, a vector and where it must land. The order matters in the first
    /// row: with yaw first, forward would turn to (1, 0, 0), which pitch about X leaves alone, and
    /// not to (0, -1, 0).
    /// </summary>
    [Theory]
    // Z is applied first, then X, then Y.
    [InlineData(90f, 90f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]  // pitch tips forward down; the yaw after it leaves down alone
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]   // roll turns right into up, then pitch turns up into forward
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]    // positive yaw turns right
    public void EulerAnglesApplyZThenXThenY(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), Angles.FromEuler(x, y, z));
        AssertNear(new Vector3(ex, ey, ez), turned);
    }

    /// <summary>
    /// Position, Euler angles and scale of the parent, from a plain offset to a turned parent with
    /// a different scale on each axis.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> ParentPoses => new()
    {
        { new Vector3(5, 0, 0), Vector3.Zero, Vector3.One },
        { new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(2, 2, 2) },
        { new Vector3(-4, 1, 7), new Vector3(30, 45, 10), new Vector3(1, 3, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(ParentPoses))]
    public void ReparentingKeepsTheWorldPoseUnlessToldOtherwise(Vector3 parentPosition, Vector3 parentEuler, Vector3 parentScale)
    {
        SceneObject parent = null!, child = null!;
        host.Scenes.LoadNow(s =>
        {
            parent = s.Add("Parent");
            parent.Transform.LocalPosition = parentPosition;
            parent.Transform.LocalEulerAngles = parentEuler;
            parent.Transform.LocalScale = parentScale;
            child = s.Add("Child");
            child.Transform.LocalPosition = new Vector3(1, 1, 1);
            child.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        });
        var t = child.Transform;
        // Read before the reparenting, as the values the child has to keep.
        var (position, rotation, scale) = (t.Position, t.Rotation, t.LossyScale);

        t.SetParent(parent.Transform);
        Assert.Same(parent.Transform, t.Parent);
        Assert.Equal(1, parent.Transform.ChildCount);
        AssertNear(position, t.Position);
        AssertSameRotation(rotation, t.Rotation);
        // Compared only under the unrotated parent. Under a turned parent with uneven scale such
        // as (1, 3, 0.5) the child is sheared, and no local scale can undo that exactly.
        if (parentEuler == Vector3.Zero) AssertNear(scale, t.LossyScale);

        // Moving the parent carries the child along (the cached world pose follows).
        parent.Transform.Position += new Vector3(0, 10, 0);
        // The parent is a root, so its move of 10 along world Y reaches the child unchanged,
        // whatever the parent's rotation and scale.
        AssertNear(position + new Vector3(0, 10, 0), t.Position);

        t.SetParent(null, keepWorldPose: false);
        Assert.Null(t.Parent);
        // Read after the detach: without a parent, local and world position must agree.
        var local = t.LocalPosition;
        AssertNear(local, t.Position);
    }

    [Fact]
    public void ChildrenAreOrderedAndFoundByName()
    {
        SceneObject crane = null!;
        host.Scenes.LoadNow(s =>
        {
            crane = s.Add("Crane");
            var jib = s.Add("Jib", crane);
            s.Add("Mast", crane);
            s.Add("Trolley", jib);
        });
        var t = crane.Transform;
        Assert.Equal(["Jib", "Mast"], t.Children.Select(c => c.Object.Name));
        Assert.Equal("Mast", t.GetChild(1).Object.Name);
        Assert.Equal("Trolley", t.Find("Jib/Trolley")!.Object.Name);
        // A bare name is matched against direct children only. Trolley is a grandchild and needs
        // the path through Jib.
        Assert.Null(t.Find("Trolley"));
        // Mast moves from index 1 to 0, which pushes Jib back by one.
        t.GetChild(1).SetSiblingIndex(0);
        Assert.Equal("Mast", t.GetChild(0).Object.Name);
    }
}
