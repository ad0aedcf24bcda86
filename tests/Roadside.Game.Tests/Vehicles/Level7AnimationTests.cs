/*
 * Runs the roof job from the helicopter's entry into the start volume to the last piece in place.
 * BuildRoofJob lays out the scene and hands the script its building and its list of pieces; Arrive
 * triggers the sequence and marks time zero for RunTo. Each piece takes six seconds: four to reach
 * its hover point, where it passes from the helicopter to the building, and two to settle.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// The roof placement: a start volume over a building, a helicopter carrying six pieces, the six
/// hover points and the six places.
public sealed class Level7AnimationTests : SiteTest
{
    SceneObject volume = null!;
    SceneObject heli = null!;
    SceneObject building = null!;
    GameManager manager = null!;
    MissionAI director = null!;
    readonly SceneObject[] pieces = new SceneObject[6];

    /// <summary>
    /// Used both as a local position under the building and as the base of the world hover points,
    /// so the building has to stay at the origin. For i = 2 the place is (16, 5, 20) and the hover
    /// point (16, 11, 20).
    /// </summary>
    static Vector3 PlaceOf(int i) => new(10f + 3f * i, 5f, 20f);
    static Vector3 HoverOf(int i) => PlaceOf(i) + new Vector3(0f, 6f, 0f);

    void BuildRoofJob() => Build(site =>
    {
        manager = AddManager(site);
        director = AddStepCounter(site);
        building = site.Child("Building");
        for (int i = 0; i < 6; i++)
        {
            // Names count from 1 while the arrays count from 0: pieces[0] belongs to "_Roof1" and
            // "_HeliRoof1".
            building.Child("_Roof" + (i + 1)).At(PlaceOf(i)).Turned(0, 0, 20f).Sized(2f, 1f, 3f);
            site.Child("_HeliRoof" + (i + 1)).At(HoverOf(i)).Turned(0, 90f, 0);
        }
        heli = site.Child("Helicopter").At(0f, 10f, -30f).Tagged("vehicleBody").Volume(new Vector3(2f, 2f, 4f)).Kinematic();
        // The pieces start at half size and unturned, so the later checks of scale and angle show
        // that the place's whole pose was taken over.
        for (int i = 0; i < 6; i++) pieces[i] = heli.Child("Piece " + (i + 1)).At(0, -3f - 0.2f * i, 0).Sized(0.5f, 0.5f, 0.5f);
        volume = site.Child("Start Volume").At(10f, 12f, 20f).Volume(new Vector3(8f, 6f, 8f)).Shape(Mesh.Cylinder, Palette.Accent)
            .With<Level7Animation>(a => { a.parent = building.Transform; a.roof = [.. pieces]; });
    });

    void Arrive()
    {
        MoveTo(heli, volume.Transform.Position);
        Mark();
    }

    [Fact]
    public void TheHelicopterArrivingTakesTheEngineOverAndReportsOnce()
    {
        BuildRoofJob();
        // Static, so it is cleared here to make sure that the arrival is what switches it on.
        HelicopterController.landingAuto = false;
        Arrive();
        Assert.Equal(SceneObject.Untagged, heli.Tag);
        Assert.False(volume.Get<MeshRenderer>().Enabled);
        Assert.True(HelicopterController.landingAuto);
        Assert.Equal(1, director.CurrentCount);

        // Out and in again: the sequence runs once.
        MoveTo(heli, new Vector3(0f, 40f, -40f));
        MoveTo(heli, volume.Transform.Position);
        Assert.Equal(1, director.CurrentCount);
    }

    [Fact]
    public void ThePiecesSettleOneAtATimeInListOrderAndTheSixthCompletesTheLevelAfter36Seconds()
    {
        BuildRoofJob();
        Arrive();
        for (int i = 0; i < 6; i++)
        {
            // Piece i starts at 6i seconds. The last, i = 5, starts at 30, changes parent by 34.05
            // and has settled by 36.05.
            double start = 6.0 * i;
            RunTo(start + 3.9);
            Assert.Same(heli.Transform, pieces[i].Transform.Parent);
            RunTo(start + 4.05);
            Assert.True(Vector3.Distance(HoverOf(i), heli.Transform.Position) < 0.05f, $"piece {i + 1}: the helicopter is at {heli.Transform.Position}");
            Assert.Equal(90f, heli.Transform.EulerAngles.Y, 1);
            Assert.Same(building.Transform, pieces[i].Transform.Parent);
            // The next piece waits on the helicopter until this one has settled.
            if (i < 5) Assert.Same(heli.Transform, pieces[i + 1].Transform.Parent);
            Assert.False(manager.IsCompleted);
            RunTo(start + 6.05);
            var piece = pieces[i].Transform;
            Assert.True(Vector3.Distance(PlaceOf(i), piece.LocalPosition) < 0.01f, $"piece {i + 1} is at {piece.LocalPosition}");
            Assert.Equal(new Vector3(2f, 1f, 3f), piece.LocalScale);
            Assert.Equal(20f, piece.LocalEulerAngles.Z, 1);
            // Reads as: not completed after the first five pieces, completed after the sixth.
            Assert.Equal(i < 5, !manager.IsCompleted);
        }
        Assert.Equal(1, Log.Count("Level Complete Fun"));
    }
}
