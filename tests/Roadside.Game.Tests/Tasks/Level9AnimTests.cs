/*
 * Checks the serving of the cake: the player enters the spot, the controls and marker go, the cake
 * glides to the table, and the level completes. BuildServing wires Level9Anim to the cake, its
 * place and the table; Arrive walks the waiter in and restarts the clock. The times in the tests
 * therefore count from the last Mark, which is the first arrival unless a test marks again. The
 * log is used to count arrivals and completions.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

public sealed class Level9AnimTests : SiteTest
{
    /// <summary>
    /// The world position of the cake's place: the table at (4, 0, 11) plus the local offset (0,
    /// 0.8, -1).
    /// </summary>
    static readonly Vector3 Served = new(4f, 0.8f, 10f);
    static readonly Vector3 ServedAngles = new(0f, 90f, 0f);

    SceneObject root = null!, spot = null!, walkingControls = null!, waiter = null!, cake = null!, table = null!;
    GameManager manager = null!;

    /// A waiter carrying the cake, a table with the cake's place on it, and the serving spot by it.
    void BuildServing() => Build(site =>
    {
        root = site;
        manager = AddManager(site);
        walkingControls = site.Child("Walking Controls");
        site.Child("Mission Director").With<MissionAI>(d =>
        {
            d.mission = Mission.Mission6;
            d.humanControls = walkingControls;
            d.carControls = site.Child("Car Controls");
        });
        waiter = site.Child("Waiter").At(0f, 0f, 0f).Tagged("Player").With<CharacterController>();
        cake = waiter.Child("Cake").At(0f, 1.1f, 0.4f);
        table = site.Child("Table").At(4f, 0f, 11f);
        var place = table.Child("Cake Place").At(0f, 0.8f, -1f).Turned(ServedAngles.X, ServedAngles.Y, ServedAngles.Z);
        // The volume is 2 wide around (4, 1, 8), so it spans x 3 to 5 and z 7 to 9; the waiter
        // starts well outside it.
        spot = site.Child("Serving Spot").At(4f, 0f, 8f).Volume(new Vector3(2f, 2f, 2f), new Vector3(0f, 1f, 0f))
            .Shape(Mesh.Cylinder, Palette.Accent)
            .With<Animator>()
            .With<Level9Anim>(a =>
            {
                a.cake = cake.Transform;
                a.cakePos = place.Transform;
                a.parentL = table.Transform;
            });
        spot.Child("Marker");
    });

    /// <summary>
    /// Mark comes after the move, so that the two and four second limits are measured from the
    /// entry and not from the building of the scene.
    /// </summary>
    void Arrive()
    {
        MoveTo(waiter, new Vector3(4f, 0f, 8f));
        Mark();
    }

    [Fact]
    public void ArrivingHidesTheControlsAndTheMarkerGlidesTheCakeOntoTheTableInTwoSecondsAndCompletesFourSecondsAfter()
    {
        BuildServing();
        Arrive();
        // Taken in world space once the cake already hangs under the table, so it can be compared
        // with Served whichever parent the cake has.
        var start = cake.Transform.Position;
        Assert.Contains("Player Reached", Log.Messages);
        Assert.False(spot.Transform.GetChild(0).Object.ActiveSelf);
        Assert.False(spot.Get<MeshRenderer>().Enabled);
        Assert.False(spot.Get<Animator>().Enabled);
        Assert.False(walkingControls.ActiveSelf);
        Assert.Same(table.Transform, cake.Transform.Parent);

        // The glide is steady: half way at one second.
        RunTo(1);
        Assert.True(Vector3.Distance(Vector3.Lerp(start, Served, 0.5f), cake.Transform.Position) < 0.1f, $"{cake.Transform.Position}");
        RunTo(2.02);
        Assert.True(Vector3.Distance(Served, cake.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Distance(ServedAngles, cake.Transform.EulerAngles) < 1e-2f);

        // The reads at 3.95 and 4.02 close in on the four seconds from both sides: too early a
        // completion fails the first, too late a one the second.
        RunTo(3.95);
        Assert.Equal(LevelOutcome.Playing, manager.Outcome);
        RunTo(4.02);
        Assert.Equal(LevelOutcome.Completed, manager.Outcome);
    }

    [Fact]
    public void AnotherTagEnteringChangesNothing()
    {
        BuildServing();
        // The truck goes to the same spot as the waiter would, so its tag is what keeps the visit
        // from counting.
        var truck = Load(root, "Truck", "vehicleBody", new Vector3(0f, 0f, -20f));
        MoveTo(truck, new Vector3(4f, 1f, 8f));
        RunTo(5);
        Assert.DoesNotContain("Player Reached", Log.Messages);
        Assert.True(spot.Transform.GetChild(0).Object.ActiveSelf);
        Assert.True(walkingControls.ActiveSelf);
        Assert.Same(waiter.Transform, cake.Transform.Parent);
        Assert.Equal(LevelOutcome.Playing, manager.Outcome);
    }

    [Fact]
    public void ASecondVisitReplaysTheGlideAndTheTimerButTheLevelCompletesOnce()
    {
        BuildServing();
        Arrive();
        RunTo(2.5);
        // The waiter has to leave the volume before he can enter it a second time.
        MoveTo(waiter, new Vector3(-4f, 0f, 0f));
        // Someone has taken the cake back to the waiter's hands.
        cake.Transform.SetParent(waiter.Transform, keepWorldPose: false);
        cake.Transform.LocalPosition = new Vector3(0f, 1.1f, 0.4f);
        RunTo(3);
        MoveTo(waiter, new Vector3(4f, 0f, 8f));
        Assert.Equal(2, Log.Messages.Count(m => m == "Player Reached"));
        Assert.Same(table.Transform, cake.Transform.Parent);

        // The clock still runs from the first arrival. The second visit comes just after 3 s, so
        // its glide ends a little after 5 s, while the first visit's timer has completed the level
        // at 4 s.
        RunTo(5.1);
        Assert.True(Vector3.Distance(Served, cake.Transform.Position) < 1e-3f);
        Assert.Equal(LevelOutcome.Completed, manager.Outcome);
        // The second timer ends too, and the manager ignores it.
        RunTo(7.5);
        Assert.Equal(1, Log.Messages.Count(m => m == "Level Complete"));
    }

    [Fact]
    public void PausingDuringTheFourSecondsDelaysTheCompletion()
    {
        BuildServing();
        Arrive();
        RunTo(1);
        manager.btn_pause();
        Host.Advance(10f);
        Assert.Equal(LevelOutcome.Playing, manager.Outcome);
        manager.btn_resume();
        // One of the four seconds was used before the pause and the ten paused seconds do not
        // count, so three remain from this mark: still playing at 2.95, completed at 3.05.
        Mark();
        RunTo(2.95);
        Assert.Equal(LevelOutcome.Playing, manager.Outcome);
        RunTo(3.05);
        Assert.Equal(LevelOutcome.Completed, manager.Outcome);
    }
}
