/*
 * Drives a VehicleController with scripted input and checks its motion, steering, braking, gears
 * and engine pitch. Car builds the ground, the car and any extra boxes, then lets the car settle;
 * a test next sets axes on the shared driver source, advances the host and reads the car's state.
 * An axis keeps its value until it is set again, so input carries over from one phase of a test to
 * the next. Tuning values such as TopSpeed are changed after Car returns and before the driver
 * acts.
 */
using static Roadside.Platform.Tests.Physics.PhysicsFixture;

namespace Roadside.Platform.Tests.Driving;

public sealed class VehicleControllerTests : IDisposable
{
    readonly GameHost host = new();
    readonly ScriptedInput driver = new();

    public VehicleControllerTests() => host.Input.AddSource(driver);

    public void Dispose() => host.Dispose();

    /// A 1.5-tonne car whose origin is at the bottom of its 2 × 1 × 4 m body, on wide flat ground.
    VehicleController Car(Action<Scene>? more = null, Vector3? at = null)
    {
        VehicleController car = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s, 400f);
            var o = s.Add("Car");
            // Starts a little above the ground, and the half second advanced below, with no input
            // given yet, lets it settle before a test takes its first reading.
            o.Transform.Position = at ?? new Vector3(0, 0.1f, 0);
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 1, 4);
            box.Center = new Vector3(0, 0.5f, 0);
            o.AddComponent<Rigidbody>().Mass = 1500f;
            car = o.AddComponent<VehicleController>();
            more?.Invoke(s);
        });
        host.Advance(0.5f);
        return car;
    }

    /// <summary>
    /// Degrees from +Z, positive towards +X: a forward of (1, 0, 0) gives 90. The result wraps at
    /// ±180, so a test that compares signs must not let the car turn too far.
    /// </summary>
    static float Heading(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * Angles.Rad2Deg;

    [Fact]
    public void FullThrottleForThreeSecondsDrivesForwardUprightAndTurnsWithSteering()
    {
        var car = Car();
        var start = car.Transform.Position;
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        host.Advance(3f);
        var moved = car.Transform.Position - start;
        Assert.True(moved.Z > 8f, $"moved {moved}");
        Assert.Equal(0f, moved.X, 0.2f);
        Assert.True(car.Transform.Up.Y > 0.98f, "upright");
        Assert.True(car.Speed > 5f && car.Speed <= car.TopSpeed + 0.05f, $"speed {car.Speed}");
        Assert.True(car.IsGrounded);

        driver.SetAxis(VehicleController.SteeringAxis, 1f);
        host.Advance(1.5f);
        Assert.True(Heading(car.Transform) > 30f, $"heading {Heading(car.Transform)}");
        Assert.True(car.Transform.Up.Y > 0.95f, "upright in the turn");
        driver.SetAxis(VehicleController.SteeringAxis, -1f);
        // Twice as long as the right turn, so the car has time to undo that heading and pass
        // through zero to the left.
        host.Advance(3f);
        Assert.True(Heading(car.Transform) < 0f, $"heading {Heading(car.Transform)}");
    }

    [Fact]
    public void RestingCarFloatsAtRideHeightAndHoldsStill()
    {
        var car = Car();
        host.Advance(2f);
        Assert.Equal(car.RideHeight, car.Transform.Position.Y, 0.03f);
        var at = car.Transform.Position;
        host.Advance(2f);
        Assert.True(Vector3.Distance(at, car.Transform.Position) < 0.01f);
        Assert.Equal(1f, car.EnginePitch, 0.05f);
        Assert.Equal(1, car.CurrentGear);
    }

    [Fact]
    public void SwitchedOffControlBrakesToAStopAndIgnoresTheDriver()
    {
        var car = Car();
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        driver.SetAxis(VehicleController.SteeringAxis, 0.5f);
        host.Advance(3f);
        // Both axes stay set while control is off. Coming to rest therefore shows that they are
        // ignored, and the car can drive off again later without new input.
        car.PlayerControl = false;
        host.Advance(3f);
        Assert.Equal(0f, car.Speed, 0.05f);
        var at = car.Transform.Position;
        float heading = Heading(car.Transform);
        host.Advance(2f);
        Assert.True(Vector3.Distance(at, car.Transform.Position) < 0.02f, "stays stopped");
        Assert.Equal(heading, Heading(car.Transform), 0.5f);
        Assert.Equal(0f, car.Throttle);

        car.PlayerControl = true;
        host.Advance(1f);
        Assert.True(car.Speed > 1f, "drives again when control comes back");
    }

    [Fact]
    public void NegativeThrottleBrakesThenReverses()
    {
        var car = Car();
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        host.Advance(2f);
        driver.SetAxis(VehicleController.ThrottleAxis, -1f);
        // The same pedal value does two jobs: after half a second the car must still be rolling
        // forward, and only the longer wait below takes it through zero into reverse, where the
        // gear reads 0.
        host.Advance(0.5f);
        Assert.True(car.Speed > 0f, "still braking");
        host.Advance(4f);
        Assert.True(car.Speed < -1f, $"reversing at {car.Speed}");
        Assert.True(car.Speed >= -car.ReverseSpeed - 0.05f);
        Assert.Equal(0, car.CurrentGear);
    }

    [Fact]
    public void CarDoesNotPassThroughAWallAtTopSpeed()
    {
        // The near face is at z = 39.9 and the car reaches 2 m ahead of its origin, so contact
        // comes at about 37.9. The limit of 38.1 checked below puts the nose level with the far
        // face.
        var car = Car(s => Box(s, "Wall", new Vector3(0, 1, 40), new Vector3(10, 2, 0.2f)));
        car.TopSpeed = 25f;
        car.EngineForce = 40000f;
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        float fastest = 0f;
        for (int i = 0; i < 6 * 60; i++)
        {
            host.Frame();
            // The car ends up stopped by the wall, so its best speed has to be caught on the way.
            // Without the check on it, a car that never got fast would pass the test.
            fastest = MathF.Max(fastest, car.Speed);
            Assert.True(car.Transform.Position.Z < 40f - 1.9f, $"passed the wall at {car.Transform.Position}");
        }
        Assert.True(fastest > 20f, $"reached {fastest}");
    }

    [Fact]
    public void EnginePitchRisesWithSpeedWithinEachGear()
    {
        var car = Car();
        car.Gears = 3;
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        var seen = new List<(int Gear, float Pitch)>();
        for (int i = 0; i < 8 * 60; i++)
        {
            host.Frame();
            seen.Add((car.CurrentGear, car.EnginePitch));
        }
        // Distinct gives the gears in the order they first appear, so this checks that the car
        // starts in first, skips none and never shows reverse.
        Assert.Equal([1, 2, 3], seen.Select(s => s.Gear).Distinct());
        var first = seen.Where(s => s.Gear == 1).Select(s => s.Pitch).ToList();
        Assert.True(first[^1] > first[0] + 0.3f, "pitch climbs in first gear");
    }

    [Fact]
    public void StaysUprightAndParkedOnAGentleSlope()
    {
        var car = Car(s =>
        {
            // Rises from the ground at z = 20 to 8.4 m at z = 80.
            var ramp = Box(s, "Ramp", new Vector3(0, 3.7f, 50), new Vector3(20, 1, 60.6f));
            // The 8° tilt puts the near end of the top face about 0.02 m below the ground, so the
            // car rolls onto the ramp without hitting an edge.
            ramp.Transform.EulerAngles = new Vector3(-8, 0, 0);
        });
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        host.Advance(5f);
        Assert.True(car.Transform.Position.Y > 1f, $"climbed onto the ramp: {car.Transform.Position}");
        Assert.True(car.Transform.Up.Y > 0.97f);
        driver.SetAxis(VehicleController.ThrottleAxis, 0f);
        // Time to roll to a stop after the throttle is let go. No hand brake is held, so the car
        // has to keep its place on the slope by itself.
        host.Advance(4f);
        var at = car.Transform.Position;
        host.Advance(2f);
        Assert.True(Vector3.Distance(at, car.Transform.Position) < 0.05f, "holds on the slope");
    }

    [Theory]
    [InlineData(0f, 2.5f, 4.5f)]    // throttle let go: engine braking and rolling bring it to rest
    [InlineData(-1f, 1f, 2.6f)]     // full brake: a heavy machine, but it stops within a couple of metres
    [InlineData(2f, 1f, 2f)]        // hand brake (the pedal value 2 stands for it here)
    public void FromTopSpeedItStopsWithinAFewMetres(float pedal, float minMetres, float maxMetres)
    {
        var car = Car();
        car.TopSpeed = 4f;
        // Strong enough to reach the lowered top speed well within the three seconds, so each case
        // starts braking from the same 4 m/s.
        car.EngineForce = 40000f;
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        host.Advance(3f);
        Assert.Equal(4f, car.Speed, 0.1f);
        var from = car.Transform.Position;
        if (pedal == 2f)
        {
            driver.SetAxis(VehicleController.ThrottleAxis, 0f);
            driver.Hold(VehicleController.HandBrakeKey);
        }
        else driver.SetAxis(VehicleController.ThrottleAxis, pedal);
        // The brake pedal held on reverses once the vehicle has stopped: the stop is where it turns.
        Assert.True(host.RunUntil(() => car.Speed < 0.05f, 5f), "came to rest");
        float metres = Vector3.Distance(from, car.Transform.Position);
        // With steady braking the distance is v² / 2a, so from 4 m/s a stop within 1 to 2.6 m
        // means roughly 8 to 3 m/s², and coasting 2.5 to 4.5 m means about 3.2 to 1.8.
        Assert.InRange(metres, minMetres, maxMetres);
    }

    /// The wheel follows the driver at the vehicle's steering response (full turns of the input a
    /// second, back half as fast again), even standing still: at the default a key held for a fifth
    /// of a second turns it most of the way; a quick machine's wheel is over in a tenth.
    [Theory]
    [InlineData(4f, 0.2f, 0.6f, 0.25f)]
    [InlineData(10f, 0.1f, 0.95f, 0.1f)]
    public void TheSteeredWheelsFollowTheDriverAtTheSteeringResponseEvenStandingStill(float response, float held, float share, float back)
    {
        var car = Car();
        car.SteerResponse = response;
        driver.SetAxis(VehicleController.SteeringAxis, 1f);
        host.Advance(held);
        // At a response of 4, 0.2 s gives 4 × 0.2 = 0.8 of full lock, above the 0.6 asked for. The
        // way back runs at 6 a second and needs about 0.13 s of the 0.25 allowed.
        Assert.True(car.SteerAngle > share * car.MaxSteerAngle, $"wheels at {car.SteerAngle}° after {held} s");
        driver.SetAxis(VehicleController.SteeringAxis, 0f);
        host.Advance(back);
        Assert.Equal(0f, car.SteerAngle, 0.01f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void AtTopSpeedTheLockLeftIsTheShareTheVehicleKeeps(float share)
    {
        var car = Car();
        car.LockAtTopSpeed = share;
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        Assert.True(host.RunUntil(() => car.Speed > car.TopSpeed - 0.05f, 20f), "the car did not reach its top speed");
        driver.SetAxis(VehicleController.SteeringAxis, 1f);
        host.Advance(0.5f);
        // Read after the turn has begun, because steering may cost some speed. The lock shrinks in
        // line with speed: with a share of 0.5 it is 0.75 of the maximum at half speed and 0.5 at
        // top speed. Min covers a speed slightly over the top.
        float fast = MathF.Min(1f, car.Speed / car.TopSpeed);
        Assert.Equal(car.MaxSteerAngle * (1f - (1f - share) * fast), car.SteerAngle, 0.5f);
        Assert.True(car.SteerAngle > share * car.MaxSteerAngle - 0.5f, $"wheels at {car.SteerAngle}°");
    }
}
