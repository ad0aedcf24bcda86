/*
 * Flies a helicopter into a landing pad's volume and checks who may land, the glide to the landed
 * pose and the delayed level completion. BuildPads makes the scene and must run first; Arrive then
 * moves the helicopter in and marks the moment from which RunTo counts seconds. The static flag
 * HelicopterController.landingAuto outlives a scene, so the tag test clears it before relying on
 * it.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// Two landing pads, each with its landed pose "_heliPos", and a helicopter tagged "MainPlayer"
/// flown into the second one.
public sealed class HeliLandingTests : SiteTest
{
    static readonly Vector3 Landed = new(40f, 0.3f, 0f);
    static readonly Vector3 Arrival = new(40f, 4f, -4f);

    GameManager manager = null!;
    MissionAI director = null!;
    SceneObject pad = null!, heli = null!;

    void BuildPads() => Build(site =>
    {
        manager = AddManager(site);
        director = AddStepCounter(site);
        // pad is overwritten on each pass and ends up as the one at x = 40. Both pads own a child
        // named "_heliPos", so a landing at x = 0 would expose a lookup that took the wrong pad's
        // pose.
        foreach (var x in new[] { 0f, Landed.X })
        {
            pad = site.Child("Landing Pad").At(x, 0f, 0f).Volume(new Vector3(12f, 10f, 12f), new Vector3(0f, 5f, 0f))
                .Shape(Mesh.Cylinder, Palette.Ghost).With<Animator>().With<HeliLanding>();
            pad.Child("_heliPos").At(0f, 0.3f, 0f).Turned(0f, 45f, 0f);
        }
        heli = site.Child("Helicopter").At(0f, 30f, -60f).Tagged("MainPlayer").Volume(new Vector3(2f, 2f, 4f)).Kinematic();
    });

    void Arrive()
    {
        MoveTo(heli, Arrival);
        Mark();
    }

    [Fact]
    public void OnlyTheMainPlayerLandsAndOnlyOnce()
    {
        BuildPads();
        HelicopterController.landingAuto = false;
        heli.Tag = "vehicleBody";
        MoveTo(heli, Arrival);
        Assert.Equal(0, director.CurrentCount);
        Assert.True(pad.Get<MeshRenderer>().Enabled);

        // It has to leave the volume first, so that the next move counts as a fresh entry under
        // the new tag.
        MoveTo(heli, new Vector3(40f, 40f, -60f));
        heli.Tag = "MainPlayer";
        Arrive();
        Assert.Equal(SceneObject.Untagged, heli.Tag);
        Assert.False(pad.Get<MeshRenderer>().Enabled);
        Assert.False(pad.Get<Animator>().Enabled);
        Assert.Equal(1, director.CurrentCount);
        Assert.True(HelicopterController.landingAuto);

        MoveTo(heli, new Vector3(40f, 40f, -60f));
        MoveTo(heli, Arrival);
        Assert.Equal(1, director.CurrentCount);
    }

    [Fact]
    public void TheHelicopterGlidesOntoItsOwnPadInFiveSecondsAndTheLevelCompletesFifteenSecondsAfterArrival()
    {
        BuildPads();
        Arrive();
        RunTo(2.5);
        // Linear: half way down at half time.
        Near(Vector3.Lerp(Arrival, Landed, 0.5f), heli.Transform.Position, 0.1f);
        // The extra 0.02 s is one physics step of slack.
        RunTo(5.02);
        Near(Landed, heli.Transform.Position);
        Assert.Equal(45f, heli.Transform.EulerAngles.Y, 2);

        RunTo(14.9);
        Assert.False(manager.IsCompleted);
        Assert.True(HelicopterController.landingAuto);
        RunTo(15.02);
        Assert.True(manager.IsCompleted);
        Assert.False(HelicopterController.landingAuto);
    }
}
