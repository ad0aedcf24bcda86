/*
 * Checks that PillerAnim raises sunken pillars and unfolds their segments after a load tagged
 * "Pickable" reaches the site. BuildSite makes the site, load and vehicle; Deliver sets the hook's
 * state, moves the load in and restarts the clock. For two pillars of three segments the rises
 * fill the first second, one after the other, and then both pillars unfold together at half a
 * second a segment. The tests sample positions, turns and visibility along that timeline.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

/// A pillar site with its pillars (each a root whose children are its segments, a metre apart), a
/// load tagged "Pickable" and the player's vehicle.
public sealed class PillerAnimTests : SiteTest
{
    SceneObject site = null!, load = null!, player = null!;
    MissionAI director = null!;
    PillerAnim anim = null!;
    readonly List<Transform> roots = [];

    /// <summary>
    /// Pillar 0 rests at x -3 and pillar 1 at x 3. Neither is the site's origin, where they wait,
    /// so a zero local position means a pillar has not risen.
    /// </summary>
    static Vector3 RestOf(int pillar) => new(-3f + 6f * pillar, 0f, 0f);

    /// <summary>
    /// Segments are a metre high, so segment k has its centre at k + 0.5.
    /// </summary>
    static Vector3 SegmentAt(int segment) => new(0f, 0.5f + segment, 0f);

    /// <summary>
    /// Takes one number for each pillar, its count of segments: (3, 3) is two pillars of three.
    /// </summary>
    void BuildSite(params int[] segments) => Build(s =>
    {
        director = AddStepCounter(s);
        site = s.Child("Pillar Site").Volume(new Vector3(12f, 4f, 4f), new Vector3(0f, 2f, 0f)).Shape(Mesh.Box, Palette.Ghost);
        for (int p = 0; p < segments.Length; p++)
        {
            var root = site.Child("Pillar " + p).At(RestOf(p));
            for (int k = 0; k < segments[p]; k++) root.Child("Segment " + k).At(SegmentAt(k)).Shape(Mesh.Box, Palette.Concrete);
            roots.Add(root.Transform);
        }
        anim = site.With<PillerAnim>(a => a.pillersParent = [.. roots]).Get<PillerAnim>();
        load = Load(s, "Pillar Kit", "Pickable", new Vector3(0f, 20f, 0f));
        player = s.Child("Truck").At(0f, 0f, -20f).Tagged("Player").Collides(new Vector3(2f, 2f, 4f))
            .With<Rigidbody>(b => b.UseGravity = false).With<VehicleController>();
    });

    void Deliver()
    {
        // The hook's flags are static and outlive a test, so both are set here, to the opposite of
        // what the delivery must leave behind.
        HookPick.once = false;
        HookPick.picked = true;
        MoveTo(load, new Vector3(0f, 2f, 0f));
        Mark();
    }

    /// Degrees a segment is turned about its x axis, however its Euler angles read back.
    static float TurnedAboutX(Transform segment)
    {
        // A turn by angle a about x has X = sin(a/2) and W = cos(a/2): at 150 degrees these are
        // 0.966 and 0.259, which give 150 back. The absolute values make a rotation and its
        // negated form read alike, and keep the result between 0 and 180.
        var q = segment.LocalRotation;
        return 2f * MathF.Atan2(MathF.Abs(q.X), MathF.Abs(q.W)) * Angles.Rad2Deg;
    }

    static bool Shown(Transform segment) => segment.Object.Get<MeshRenderer>().Enabled;

    [Fact]
    public void PillarsWaitSunkWithOnlyTheirFirstSegmentShowing()
    {
        BuildSite(3, 3);
        RunTo(2);
        Assert.All(roots, r =>
        {
            Assert.Equal(Vector3.Zero, r.LocalPosition);
            Assert.True(Shown(r.GetChild(0)));
            Assert.False(Shown(r.GetChild(1)));
            Assert.False(Shown(r.GetChild(2)));
        });
        // The poses the pillars were built with are kept here while the roots themselves sit at
        // zero.
        Assert.Equal([RestOf(0), RestOf(1)], anim.parentpos);
    }

    [Fact]
    public void TheDeliveryReportsFreesTheHookUsesTheLoadUpAndStopsThePlayersVehicle()
    {
        BuildSite(2);
        Deliver();
        Assert.Equal(1, director.CurrentCount);
        Assert.False(site.Get<MeshRenderer>().Enabled);
        Assert.True(HookPick.once);
        Assert.False(HookPick.picked);
        Assert.True(load.IsDestroyed);
        Assert.Equal(RigidbodyConstraints.FreezeAll, player.Get<Rigidbody>().Constraints);
        Assert.False(player.Get<VehicleController>().PlayerControl);
    }

    [Fact]
    public void TwoPillarsRiseInTurnThenUnfoldTogetherSegmentBySegment()
    {
        BuildSite(3, 3);
        Deliver();
        // One frame at 60 per second plus 0.01 s, because a step that is due at a given time shows
        // only on the next update.
        const float frame = 1f / 60f + 0.01f;

        // The first rises in half a second while the second waits; then the second rises.
        RunTo(0.45);
        Assert.NotEqual(RestOf(0), roots[0].LocalPosition);
        Assert.Equal(Vector3.Zero, roots[1].LocalPosition);
        RunTo(0.5 + frame);
        Near(RestOf(0), roots[0].LocalPosition);
        RunTo(0.95);
        Assert.NotEqual(RestOf(1), roots[1].LocalPosition);
        Assert.All(roots, r => Assert.False(Shown(r.GetChild(1))));
        RunTo(1.0 + frame);
        Near(RestOf(1), roots[1].LocalPosition);

        // Both unfold at once: segment 1 shows at segment 0, flips to 150 degrees in 0.3 s ...
        foreach (var root in roots)
        {
            Assert.True(Shown(root.GetChild(1)));
            Assert.False(Shown(root.GetChild(2)));
        }
        RunTo(1.15);
        // Half of the 0.3 s flip has passed, so a steady turn to 150 degrees would be near 75.
        Assert.All(roots, r => Assert.InRange(TurnedAboutX(r.GetChild(1)), 60f, 90f));
        Assert.All(roots, r => Near(SegmentAt(0), r.GetChild(1).LocalPosition));
        // At 0.28 of 0.3 s the turn is at about 140 degrees, just before the slide begins.
        RunTo(1.28);
        Assert.All(roots, r => Assert.InRange(TurnedAboutX(r.GetChild(1)), 130f, 151f));
        // ... and over 0.2 s more turns to 180 and slides to its own place; then segment 2 follows.
        RunTo(1.5 + frame);
        foreach (var root in roots)
        {
            Near(SegmentAt(1), root.GetChild(1).LocalPosition);
            Assert.True(Shown(root.GetChild(2)));
        }
        // Segment 1 is done but segment 2 has only just appeared, so the pillars do not count as
        // built until about 2 s.
        Assert.False(anim.IsBuilt);
        RunTo(2.0 + frame);
        foreach (var root in roots)
            for (int k = 1; k < 3; k++)
            {
                Near(SegmentAt(k), root.GetChild(k).LocalPosition);
                Near(new Vector3(180f, 0f, 0f), root.GetChild(k).LocalEulerAngles, 0.01f);
            }
        // The first segment is never turned.
        Assert.Equal(Vector3.Zero, roots[0].GetChild(0).LocalEulerAngles);
        Assert.True(anim.IsBuilt);
    }

    [Fact]
    public void APillarOfOneSegmentRisesAndDoesNotUnfold()
    {
        BuildSite(1);
        Deliver();
        // With no second segment the half second rise is the whole job, so the pillar is built by
        // 0.55 s.
        RunTo(0.55);
        Near(RestOf(0), roots[0].LocalPosition);
        Assert.True(anim.IsBuilt);
    }

    [Fact]
    public void ALoadTaggedPickAbleIsNotAPillarKit()
    {
        BuildSite(2);
        // Only the case of one letter differs from the kit's tag, and that is enough for the site
        // to ignore the load.
        load.Tag = "PickAble";
        MoveTo(load, new Vector3(0f, 2f, 0f));
        RunTo(2);
        Assert.Equal(0, director.CurrentCount);
        Assert.False(load.IsDestroyed);
        Assert.Equal(Vector3.Zero, roots[0].LocalPosition);
    }
}
