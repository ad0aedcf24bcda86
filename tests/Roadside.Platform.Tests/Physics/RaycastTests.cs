/*
 * Checks ray and segment queries against box colliders: what is hit, where, and what is passed
 * over. Scenes are built mostly with the helpers of PhysicsFixture, and the queries go through the
 * static Physics class, some of them right after a transform was changed with no frame in between.
 * The alias for Physics is needed because the namespace of these tests ends in the same name,
 * which would otherwise be found first.
 */
using static Roadside.Platform.Tests.Physics.PhysicsFixture;

namespace Roadside.Platform.Tests.Physics;

using Physics = Roadside.Platform.Physics;

public sealed class RaycastTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RayDownFromAboveTheGroundHitsItAndMissesOverAHole()
    {
        host.Scenes.LoadNow(s =>
        {
            // Two slabs with a gap between x = -1 and x = 1.
            Box(s, "West", new Vector3(-6, -0.5f, 0), new Vector3(10, 1, 10));
            Box(s, "East", new Vector3(6, -0.5f, 0), new Vector3(10, 1, 10));
        });
        // East covers x from 1 to 11 with its top at 0, so a ray from height 5 hits at distance 5.
        // The later ray at x = 0 falls through the gap, and a reach of 4.9 is just too short.
        Assert.True(Physics.Raycast(new Vector3(3, 5, 2), -Vector3.UnitY, out var hit, 100f));
        Assert.Equal("East", hit.Collider.Name);
        Assert.Equal(new Vector3(3, 0, 2), hit.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(5f, hit.Distance, 1e-3f);
        Assert.Equal(1f, hit.Normal.Y, 1e-3f);
        Assert.False(Physics.Raycast(new Vector3(0, 5, 2), -Vector3.UnitY, out _, 100f));
        Assert.False(Physics.Raycast(new Vector3(3, 5, 2), -Vector3.UnitY, out _, 4.9f));
    }

    [Fact]
    public void RaysSkipTriggersAndTheIgnoreLayer()
    {
        host.Scenes.LoadNow(s =>
        {
            Ground(s);
            // Both boxes lie between the ray's start at 10 and the ground, with tops at 2.5 and
            // 4.5, so either would be hit first if it were not skipped.
            Box(s, "Zone", new Vector3(0, 2, 0), new Vector3(2, 1, 2), trigger: true);
            Box(s, "Ghost", new Vector3(0, 4, 0)).Layer = SceneObject.IgnoreRaycastLayer;
        });
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.Collider.Name);
    }

    [Fact]
    public void RaysSeeStaticObjectsWhereCodeHasJustMovedThem()
    {
        SceneObject slab = null!;
        host.Scenes.LoadNow(s => slab = Box(s, "Slab", Vector3.Zero));
        host.Frame();
        slab.Transform.Position = new Vector3(10, 0, 0);
        // The unit box grows to 4 high, so its top is 2 above its centre. No frame runs before the
        // rays, so they must see the new pose without one.
        slab.Transform.LocalScale = new Vector3(1, 4, 1);
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
        Assert.True(Physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(2f, hit.Point.Y, 1e-3f);
    }

    [Fact]
    public void RaysSeeAColliderWhereCodeHasMovedTheObjectItHangsFrom()
    {
        SceneObject sign = null!;
        host.Scenes.LoadNow(s =>
        {
            sign = s.Add("Sign");
            Box(s, "Board", Vector3.Zero).Transform.SetParent(sign.Transform);
        });
        host.Frame();
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
        // Twice before anything looks: the second move finds the board's pose already stale.
        sign.Transform.Position = new Vector3(5, 0, 0);
        sign.Transform.Position = new Vector3(10, 0, 0);
        Assert.False(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
        Assert.True(Physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Board", hit.Collider.Name);
        // The place of the first of the two moves must be empty too.
        Assert.False(Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void LinecastFindsTheFirstColliderOnTheSegmentOnly()
    {
        host.Scenes.LoadNow(s => Box(s, "Wall", new Vector3(0, 0, 5), new Vector3(4, 4, 0.5f)));
        Assert.True(Physics.Linecast(Vector3.Zero, new Vector3(0, 0, 10), out var hit));
        Assert.Equal("Wall", hit.Collider.Name);
        // The wall is 0.5 thick around z = 5, so its near face is at 4.75; the segment that ends
        // at 4 stops short of it.
        Assert.Equal(4.75f, hit.Point.Z, 1e-3f);
        Assert.False(Physics.Linecast(Vector3.Zero, new Vector3(0, 0, 4), out _));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal, and equal values must share a hash code, so
        /// it is a constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
