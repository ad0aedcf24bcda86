/*
 * Places a crane-carried pad on a roof target and checks the release from the hook, the glide into
 * the marker's pose and the level completion. BuildRoof sets the scene; Deliver then primes
 * HookPick's static flags, moves the pad into the target's volume and marks time zero for RunTo.
 * The pad becomes a child of the target, so its pose is compared in local coordinates.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// The helipad's target on a roof, with the marker of the pad's final pose as its first child, and
/// a pad hanging from a crane hook.
public sealed class HelipadAnimTests : SiteTest
{
    static readonly Vector3 Final = new(0f, 0.2f, 0f);

    GameManager manager = null!;
    SceneObject target = null!, pad = null!;

    void BuildRoof() => Build(site =>
    {
        manager = AddManager(site);
        AddStepCounter(site);
        target = site.Child("Helipad Target").At(10f, 8f, 0f).Volume(new Vector3(6f, 4f, 6f))
            .Shape(Mesh.Cylinder, Palette.Ghost).With<HelipadAnim>();
        target.Child("Pad Pose").At(Final).Turned(0f, 30f, 0f).Sized(2f, 1f, 2f);
        pad = Load(site, "Helipad", "PickAble", new Vector3(0f, 20f, 0f));
    });

    void Deliver()
    {
        // The flags are static and are set before the move, because the entry itself flips both:
        // once to true and picked to false.
        HookPick.once = false;
        HookPick.picked = true;
        // With the target at (10, 8, 0), this world position is (1, 1, 1) in its local space,
        // where the glide starts.
        MoveTo(pad, new Vector3(11f, 9f, 1f));
        Mark();
    }

    [Fact]
    public void TheHookLetsGoAndThePadGlidesIntoItsPoseInFiveSecondsThenTheLevelCompletesAtSeven()
    {
        BuildRoof();
        Deliver();
        Assert.Equal(SceneObject.Untagged, pad.Tag);
        Assert.True(HookPick.once);
        Assert.False(HookPick.picked);
        Assert.Same(target.Transform, pad.Transform.Parent);
        Assert.False(target.Get<MeshRenderer>().Enabled);

        RunTo(2.5);
        // Half way from (1, 1, 1) to (0, 0.2, 0) is (0.5, 0.6, 0.5); the scale is likewise half
        // way from 1 to 2 in x and z.
        Near(Vector3.Lerp(new Vector3(1f, 1f, 1f), Final, 0.5f), pad.Transform.LocalPosition, 0.02f);
        Near(new Vector3(1.5f, 1f, 1.5f), pad.Transform.LocalScale, 0.02f);
        RunTo(5.02);
        Near(Final, pad.Transform.LocalPosition);
        Near(new Vector3(2f, 1f, 2f), pad.Transform.LocalScale);
        Assert.Equal(30f, pad.Transform.LocalEulerAngles.Y, 2);

        RunTo(6.95);
        Assert.False(manager.IsCompleted);
        RunTo(7.02);
        Assert.True(manager.IsCompleted);
    }

    [Theory]
    [InlineData("PickAble", true)]
    [InlineData("Pickable", false)]
    [InlineData("vehicleBody", false)]
    public void AnythingTaggedPickAbleIsPlacedWhetherOrNotItHangsFromTheHook(string tag, bool placed)
    {
        BuildRoof();
        pad.Tag = tag;
        // The hook carries something else, or nothing at all: its flags say it carries.
        HookPick.once = false;
        HookPick.picked = true;
        MoveTo(pad, new Vector3(11f, 9f, 1f));
        Assert.Equal(placed, pad.Transform.Parent == target.Transform);
        Assert.Equal(!placed, target.Get<MeshRenderer>().Enabled);
        // A refused object leaves both flags as they were set above.
        Assert.Equal(placed, HookPick.once);
        Assert.Equal(!placed, HookPick.picked);
    }
}
