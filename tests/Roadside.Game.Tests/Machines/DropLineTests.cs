using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

/// The drop line under the crane's hook meets the first solid surface below it, where its shadow
/// spot lies: the ground, or what stands in the way. Over a load the hook can take it turns green
/// and tells how far the hook's grip is above the load's top.
public sealed class DropLineTests : IDisposable
{
    readonly GameHost host = new();
    SceneObject hook = null!, line = null!, spot = null!;
    DropLine drop = null!;

    public void Dispose() => host.Dispose();

    /// Ground, a truck's bed 2.5 m up at x 6, on it a load (its box hanging 3 m under its lifting
    /// point, 2 m wide across x), and a hook with its grip 0.6 m under it, 0.7 m round.
    void Build(Vector3 hookAt)
    {
        host.Scenes.LoadNow(s =>
        {
            var site = s.Add("Site");
            site.Child("Ground").At(0, -0.5f, 0).Collides(new Vector3(100, 1, 100));
            site.Child("Truck Bed").At(6, 1.25f, 0).Collides(new Vector3(3, 2.5f, 8));
            site.Child("Load").At(6, 5.5f, 2).Tagged("PickAble").Volume(new Vector3(2f, 3f, 0.6f), new Vector3(0, -1.5f, 0)).Kinematic();
            hook = site.Child("Hook").At(hookAt).Kinematic();
            hook.AddComponent<SphereCollider>().IsTrigger = true;
            hook.Get<SphereCollider>().Radius = 0.7f;
            hook.Get<SphereCollider>().Center = new Vector3(0, -0.6f, 0);
            hook.With<HookPick>(h => h.tagsToBePicked = ["PickAble"]);
            var lines = site.Child("Drop Line");
            line = lines.Child("Line").Shape(Mesh.Cylinder, Palette.SafetyOrange);
            spot = lines.Child("Spot");
            var centre = spot.Child("Centre").Shape(Mesh.Cylinder, Palette.SafetyOrange);
            drop = lines.With<DropLine>(d =>
            {
                d.hook = hook.Transform;
                d.line = line.Transform;
                d.spot = spot.Transform;
                d.centre = centre.Get<MeshRenderer>();
            }).Get<DropLine>();
        });
        host.Frame();
        host.Frame();
    }

    [Theory]
    [InlineData(0f, 0f)]    // over the ground
    [InlineData(6f, 2.5f)]  // over a truck's bed, 2.5 m up (beside the load)
    public void TheSpotLiesOnTheSurfaceUnderTheHookAndTheLineReachesIt(float x, float surface)
    {
        Build(new Vector3(x, 12f, 0));
        Assert.Equal(surface, spot.Transform.Position.Y, 0.1f);
        Assert.Equal(x, spot.Transform.Position.X, 0.01f);
        float top = 12f - 1.2f;
        Assert.Equal(top - surface, line.Transform.LocalScale.Y, 0.05f);
        Assert.Equal((top + surface) / 2f, line.Transform.Position.Y, 0.05f);
        Assert.False(drop.OverLoad);
        Assert.Equal(12f - 1.3f - surface, drop.Height, 0.05f);
    }

    /// Hook positions, whether the hook is over the load, and how far the grip is then to the side
    /// of the load's box.
    public static TheoryData<Vector3, bool, float> OverTheLoad => new()
    {
        { new(6f, 12f, 2f), true, 0f },       // straight over its middle
        { new(7.4f, 12f, 2.3f), true, 0.4f }, // over its end, within the grip's reach
        { new(8.2f, 12f, 2f), false, 0f },    // beyond its end: the hook would go down past it
        { new(6f, 12f, 3.2f), false, 0f },    // beside its face
    };

    [Theory]
    [MemberData(nameof(OverTheLoad))]
    public void OverALoadTheHookCanTakeTheSpotTurnsGreenAndTheHeightIsWhatIsLeftToGoDown(Vector3 hookAt, bool over, float aside)
    {
        Build(hookAt);
        Assert.Equal(over, drop.OverLoad);
        Assert.Equal(over ? Palette.Success : Palette.SafetyOrange, spot.Transform.Find("Centre")!.Object.Get<MeshRenderer>().Material.Color);
        // The round grip (0.7 m) reaches down beside the box's edge, so off the middle it touches later.
        if (over) Assert.Equal(12f - 0.6f - 5.5f - MathF.Sqrt(0.49f - aside * aside), drop.Height, 0.05f);
    }

    [Theory]
    [InlineData(6f, 2f)]      // over the middle
    [InlineData(7.5f, 2.2f)]  // over the end, the grip reaching down beside it
    public void LoweredOverALoadTheHookTakesItAsTheHeightReachesZero(float x, float z)
    {
        Build(new Vector3(x, 8f, z));
        float shown = drop.Height;
        int framesAtZero = 0;
        for (int step = 0; step < 400 && !HookPick.picked; step++)
        {
            // The hook hears of the touch at the next physics step: one frame at zero at most.
            if (drop.Height <= 0.01f) Assert.True(++framesAtZero <= 1, "the height reads 0.0 m and the hook has not taken the load");
            shown = drop.Height;
            hook.Transform.Position -= new Vector3(0, 0.02f, 0);
            host.Frame();
        }
        Assert.True(HookPick.picked);
        Assert.True(shown < 0.1f, $"the hook took the load with {shown:0.00} m still shown");
    }
}
