/*
 * Checks a parking spot that freezes the truck half a second after its body comes in and, in level
 * 4, goes on to play out a fish delivery. BuildSpot stores the level and lays out a small site
 * with the truck well outside the spot. DriveIn then puts the truck inside and marks the moment,
 * and the times given to RunTo count from there. Each test steps to just before and just after an
 * expected change, so the order of its RunTo calls is the timeline of the sequence.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class ParkingPlaceTests : SiteTest
{
    SceneObject truck = null!, body = null!, door = null!, waterSurface = null!, fish1 = null!, fish2 = null!, parking = null!;
    Rigidbody rigidbody = null!;
    VehicleController driving = null!;
    ParticleSystem jet = null!;
    GameManager manager = null!;
    MissionAI mission = null!;

    static readonly Vector3 FinalPose = new(30, 0, 12);

    public override void Dispose()
    {
        // The preferences are reached through a shared instance, so the level is put back before
        // the next test can read it.
        Preferences.Instance.Level = 1;
        base.Dispose();
    }

    void BuildSpot(int level) => Build(site =>
    {
        // The level is stored before any component is added, so whatever reads it during the build
        // already finds the right one.
        Preferences.Instance.Level = level;
        manager = AddManager(site);
        mission = AddStepCounter(site);
        jet = site.Child("Water Jet").With<ParticleSystem>().Get<ParticleSystem>();
        // The volume is 8 m long about z 0, so it reaches from z -4 to 4. The truck's 5 m body
        // starts at z -32.5 to -27.5, well clear of it.
        parking = site.Child("Parking Place").At(0, 1, 0).Volume(new Vector3(4, 2, 8)).With<ParkingPlace>(p => p.water = jet);

        truck = site.Child("Fishing Truck").At(0, 0, -30).Tagged("Player");
        rigidbody = truck.AddComponent<Rigidbody>();
        // Without gravity the truck needs no ground under it, and its height stays what the test
        // set.
        rigidbody.UseGravity = false;
        driving = truck.AddComponent<VehicleController>();
        body = truck.Child("Body").Tagged("vehicleBody").At(0, 1, 0).Collides(new Vector3(2, 2, 5));

        // The markers' local poses are the targets.
        site.Child("_TruckParking").At(FinalPose).Turned(0, 90, 0);
        door = site.Child("_waterTankDoor").At(0, 3, 0);
        waterSurface = site.Child("_WaterGround").At(0, -3, 0);
        site.Child("_Level4 - Filling Water").At(50, 0, 0);
        fish1 = site.Child("_Fish1").At(0, 2, -30);
        fish2 = site.Child("_Fish2").At(1, 2, -30);
        site.Child("_Pos1F1").At(10, 3, 10);
        site.Child("_Pos2F1").At(12, 0, 14).Turned(0, 180, 0);
    });

    void DriveIn()
    {
        // At z -1 the body spans z -3.5 to 1.5, wholly inside the spot.
        MoveTo(truck, new Vector3(0, 0, -1));
        Mark();
    }

    [Fact]
    public void HalfASecondAfterTheBodyComesInTheVehicleIsFrozenAndTheMissionMovesOn()
    {
        BuildSpot(level: 2);
        DriveIn();
        // The two stops at 0.45 and 0.52 bracket the half-second delay.
        RunTo(0.45);
        Assert.False(rigidbody.IsKinematic);
        Assert.Equal(0, mission.CurrentCount);
        RunTo(0.52);
        Assert.True(rigidbody.IsKinematic);
        Assert.False(rigidbody.UseGravity);
        Assert.Equal(RigidbodyConstraints.FreezeAll, rigidbody.Constraints);
        Assert.Equal(1, mission.CurrentCount);
        // Outside the delivery level nothing else happens.
        RunTo(20);
        Assert.True(driving.PlayerControl);
        Assert.False(manager.IsCompleted);
        Assert.Equal(new Vector3(0, 2, -30), fish1.Transform.Position);
    }

    [Fact]
    public void OnlyTheVehiclesBodyCounts()
    {
        BuildSpot(level: 2);
        // The truck itself keeps its Player tag, so this also shows that the tag on the root is
        // not enough.
        body.Tag = "CarFront";
        DriveIn();
        RunTo(2);
        Assert.Equal(0, mission.CurrentCount);
        Assert.False(rigidbody.IsKinematic);
    }

    [Fact]
    public void TheFishDeliveryCompletesTheLevelFifteenAndAHalfSecondsAfterTheTruckCameIn()
    {
        BuildSpot(level: 4);
        Assert.False(jet.Emission.Enabled);
        manager.timer = true;
        DriveIn();
        // In time: the clock stops, so that the delivery cannot run out of it.
        Assert.False(manager.timer);

        RunTo(0.52);
        Assert.True(rigidbody.IsKinematic);
        Assert.False(driving.PlayerControl);
        // The frozen truck still glides into its final pose.
        RunTo(2.52);
        // The glide takes the two seconds after the freeze at 0.5. It has to move the transform
        // itself, as the body is kinematic by then.
        Assert.Equal(FinalPose, truck.Transform.Position);
        Assert.Equal(90f, truck.Transform.EulerAngles.Y, 2);

        RunTo(3.02);
        Assert.Same(SceneObject.Find("_Level4 - Filling Water")!.Transform, fish1.Transform.Parent);
        Assert.True(jet.Emission.Enabled);
        RunTo(4.02);
        // The door starts at local height 3, so it has risen by 1.05.
        Assert.Equal(4.05f, door.Transform.LocalPosition.Y, 3);
        RunTo(5.02);
        Assert.Equal(new Vector3(12, 0, 14), fish1.Transform.Position);
        Assert.Equal(180f, fish1.Transform.EulerAngles.Y, 2);
        RunTo(6.02);
        // The second fish ends on the same marker as the first, one second later.
        Assert.Equal(new Vector3(12, 0, 14), fish2.Transform.Position);
        // The water surface has risen by 1.8 from -3, and the jet stops once it is up.
        Assert.Equal(-1.2f, waterSurface.Transform.LocalPosition.Y, 3);
        Assert.False(jet.Emission.Enabled);
        Assert.True(fish1.ActiveSelf);
        RunTo(6.52);
        Assert.False(fish1.ActiveSelf);
        Assert.False(fish2.ActiveSelf);

        RunTo(15.45);
        Assert.False(manager.IsCompleted);
        RunTo(15.55);
        Assert.True(manager.IsCompleted);
        // The delivery still counts as one mission step: completing the level adds no second one.
        Assert.Equal(1, mission.CurrentCount);
    }
}

