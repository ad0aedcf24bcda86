/*
 * Checks what trigger volumes report as colliders enter, stay in and leave them, using small
 * scenes stepped by a GameHost. The tests load a scene with LoadNow, attach their hearing
 * components afterwards, then move or remove an object, step the world and compare what was heard.
 * EventRecorder keeps its events in order as text such as "enter:Hook", so exact lists check order
 * and Count checks repeats. Box, Body and Ground come from PhysicsFixture. xUnit makes a new
 * instance per test case, so no host is shared between cases.
 */
using static Roadside.Platform.Tests.Physics.PhysicsFixture;

namespace Roadside.Platform.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Hides the fixture's Steps, which the static using would otherwise bring in, so tests can
    /// leave out the host. The call inside must keep the class name, because the bare name finds
    /// this one-argument method.
    /// </summary>
    void Steps(int count) => PhysicsFixture.Steps(host, count);

    [Fact]
    public void KinematicObjectMovedByCodeEntersStaysAndLeavesAStaticTrigger()
    {
        SceneObject zone = null!, hook = null!;
        host.Scenes.LoadNow(s =>
        {
            zone = Box(s, "Zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2), trigger: true);
            hook = Box(s, "Hook", new Vector3(-5, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
            Body(hook, kinematic: true);
        });
        var inZone = zone.AddComponent<EventRecorder>();
        var onHook = hook.AddComponent<EventRecorder>();
        Steps(3);
        // The hook starts five units away. An empty record here shows that the enter seen later
        // comes from the move.
        Assert.Empty(inZone.Events);

        hook.Transform.Position = Vector3.Zero;
        // Writing the transform has to be noticed by the very next step, though the kinematic body
        // was given no velocity.
        Steps(1);
        Assert.Equal(["enter:Hook"], inZone.Events);
        Assert.Equal(["enter:Zone"], onHook.Events);

        Steps(4);
        Assert.Equal(1, inZone.Count("enter:Hook"));
        // The step that raises enter raises no stay. The four steps after it raise one stay each,
        // which gives 4.
        Assert.Equal(4, inZone.Count("stay:Hook"));

        hook.Transform.Position = new Vector3(5, 0, 0);
        // Three steps where one would do: a repeated exit would make the count 2, and a late stay
        // would take the last place in the list.
        Steps(3);
        Assert.Equal(1, inZone.Count("exit:Hook"));
        Assert.Equal("exit:Hook", inZone.Events[^1]);
        Assert.Equal(1, onHook.Count("exit:Zone"));
    }

    [Fact]
    public void TriggerWithNoBodyOnEitherSideRaisesNothing()
    {
        SceneObject zone = null!, crate = null!;
        host.Scenes.LoadNow(s =>
        {
            zone = Box(s, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            crate = Box(s, "Crate", new Vector3(-5, 0, 0));
        });
        var inZone = zone.AddComponent<EventRecorder>();
        var onCrate = crate.AddComponent<EventRecorder>();
        Steps(2);
        // The crate now sits at the zone's centre, so the boxes do overlap. Neither object has a
        // Rigidbody, and overlap alone must not raise events.
        crate.Transform.Position = Vector3.Zero;
        Steps(3);
        Assert.Empty(inZone.Events);
        Assert.Empty(onCrate.Events);
    }

    /// <summary>
    /// These names are also the keys of the switch in the test. A new name needs its own case
    /// there, or the crate stays in the zone and the exit count remains 0.
    /// </summary>
    public static TheoryData<string> WaysToLeave => ["disable collider", "deactivate object", "destroy object", "remove body"];

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void ColliderThatLeavesTheWorldInsideATriggerExitsOnce(string way)
    {
        SceneObject zone = null!, crate = null!;
        host.Scenes.LoadNow(s =>
        {
            zone = Box(s, "Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            crate = Box(s, "Crate", Vector3.Zero);
            // Without gravity the crate hangs where it was put, so it can leave only by the way
            // under test.
            Body(crate).UseGravity = false;
        });
        var inZone = zone.AddComponent<EventRecorder>();
        Steps(2);
        // The two overlap from the start: the first step enters and the second stays.
        Assert.Equal(["enter:Crate", "stay:Crate"], inZone.Events);

        switch (way)
        {
            case "disable collider": crate.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "deactivate object": crate.SetActive(false); break;
            case "destroy object": SceneObject.Destroy(crate); break;
            // The collider is still enabled and in place, but with no body left on either side the
            // pair stops counting, so the zone must hear an exit.
            case "remove body": SceneObject.Destroy(crate.GetComponent<Rigidbody>()); break;
        }
        Steps(3);
        // The event still carries the crate's name, even where the crate itself has been
        // destroyed.
        Assert.Equal(1, inZone.Count("exit:Crate"));
        Assert.Equal("exit:Crate", inZone.Events[^1]);
    }

    [Fact]
    public void ChildColliderReportsToItsObjectAndToTheBodysObject()
    {
        SceneObject zone = null!, car = null!, sensor = null!;
        host.Scenes.LoadNow(s =>
        {
            zone = Box(s, "Bay", new Vector3(0, 0, 10), new Vector3(4, 4, 4), trigger: true);
            car = s.Add("Car");
            // The car has the body but no collider of its own; the only collider is on its child.
            car.AddComponent<Rigidbody>().IsKinematic = true;
            sensor = Box(s, "Front", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
            sensor.Transform.SetParent(car.Transform, keepWorldPose: false);
            // Two units ahead of the car, so moving the car to z = 8 puts the sensor at z = 10,
            // the centre of the bay.
            sensor.Transform.LocalPosition = new Vector3(0, 0, 2);
        });
        var onCar = car.AddComponent<EventRecorder>();
        var onSensor = sensor.AddComponent<EventRecorder>();
        var inBay = zone.AddComponent<EventRecorder>();
        Steps(1);
        car.Transform.Position = new Vector3(0, 0, 8);
        Steps(1);
        // The bay is told of the collider's object, not of the car, and once only, though two
        // objects on the other side hear of the bay.
        Assert.Equal(["enter:Front"], inBay.Events);
        Assert.Equal(["enter:Bay"], onSensor.Events);
        Assert.Equal(["enter:Bay"], onCar.Events);
    }

    [Fact]
    public void DynamicBodyFallingThroughATriggerEntersAndLeaves()
    {
        SceneObject zone = null!, ball = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s);
            zone = Box(s, "Zone", new Vector3(0, 2, 0), new Vector3(2, 1, 2), trigger: true);
            ball = s.Add("Ball");
            ball.Transform.Position = new Vector3(0, 5, 0);
            ball.AddComponent<SphereCollider>().Radius = 0.25f;
            Body(ball);
        });
        var inZone = zone.AddComponent<EventRecorder>();
        host.Advance(2f);
        Assert.Equal(1, inZone.Count("enter:Ball"));
        Assert.Equal(1, inZone.Count("exit:Ball"));
        // At rest the ball's centre is one radius, 0.25, above the ground.
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void BodyAtRestInsideATriggerKeepsStayingAndAStaticTriggerMovedOntoOneEntersIt()
    {
        SceneObject bay = null!, crate = null!, marker = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s);
            bay = Box(s, "Bay", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
            crate = Box(s, "Crate", new Vector3(0, 0.5f, 0));
            Body(crate);
            marker = Box(s, "Marker", new Vector3(20, 1, 0), new Vector3(2, 2, 2), trigger: true);
        });
        var inBay = bay.AddComponent<EventRecorder>();
        var onMarker = marker.AddComponent<EventRecorder>();
        // Long enough for the crate to come to rest and the solver to let it sleep.
        host.Advance(4f);
        // The counts below prove something about sleeping bodies only if the crate really sleeps,
        // so this is checked first.
        Assert.False(crate.GetComponent<Rigidbody>()!.Body!.Solver.IsActive, "the crate sleeps");
        Assert.Equal(1, inBay.Count("enter:Crate"));
        Assert.Equal(0, inBay.Count("exit:Crate"));
        // How many stays four seconds give depends on the step rate, so only the growth from here
        // is compared: ten steps, ten more.
        int stays = inBay.Count("stay:Crate");
        Steps(10);
        Assert.Equal(stays + 10, inBay.Count("stay:Crate"));

        // The marker has no body, and the crate it lands on is asleep. One step must still find
        // the new overlap.
        marker.Transform.Position = new Vector3(0, 1, 0);
        Steps(1);
        Assert.Equal(["enter:Crate"], onMarker.Events);
    }

    sealed class Thrower : Component
    {
        protected override void onVolumeEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ThrowingHookIsLoggedAndTheOtherSideStillHears()
    {
        SceneObject zone = null!, hook = null!;
        host.Scenes.LoadNow(s =>
        {
            zone = Box(s, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            hook = Box(s, "Hook", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
            Body(hook, kinematic: true);
        });
        zone.AddComponent<Thrower>();
        var onHook = hook.AddComponent<EventRecorder>();
        // Capture has to begin before the steps, since the first of them raises the enter that
        // throws.
        using var log = Log.Capture();
        Steps(2);
        // The stay shows that the exception did not stop the next step's events either.
        Assert.Equal(["enter:Zone", "stay:Zone"], onHook.Events);
        Assert.Contains(log.Lines, l => l.IsError && l.Message.Contains("onVolumeEnter") && l.Message.Contains("boom"));
    }
}
