using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// Level 2's loader truck coming in off the highway by hand: a truck that swings in a little wide
/// or short of the gate's opening is still held and drawn up at the stop line, and once the gate
/// is open it drives straight on into its bay.
public sealed class LoaderArrivalTests
{
    /// Where the truck is set down on the mouth of the access road, heading (degrees, 0 north), and
    /// how it is steered as it rolls on towards the gate.
    public static TheoryData<Vector3, float, float> Arrivals => new()
    {
        { new(-12.6f, 0f, -19.5f), 25f, 0.6f },   // swung in wide, its nose making for the guard's booth
        { new(-20.2f, 0f, -19.5f), 0f, 0f },      // short of the opening, running at the left gate post
        { new(SitePlan.AccessRoadX, 0f, -19.5f), 0f, 0f },  // straight up the middle
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void ATruckArrivingOffLineIsDrawnUpAtTheStopLineAndDrivesStraightOnIntoItsBay(Vector3 at, float heading, float steer)
    {
        using var run = GameRun.AtLevel(2);
        run.Host.Advance(3.5f);
        var truck = SceneObject.FindWithTag("Player")!.Get<VehicleController>();
        truck.PlaceAt(at, heading);
        run.Player.SetAxis(VehicleController.ThrottleAxis, 0.35f);
        run.Player.SetAxis(VehicleController.SteeringAxis, steer);
        var scanner = run.Named("pnFingerScanner");
        Assert.True(run.Host.RunUntil(() => scanner.ActiveSelf, 8f), $"the truck from {at} was never held at the gate");
        run.Player.SetAxis(VehicleController.ThrottleAxis, 0f);
        run.Player.SetAxis(VehicleController.SteeringAxis, 0f);

        run.Host.Advance(1.5f);
        var line = run.Named("Stop Line").Transform;
        var front = truck.Transform.Find("Front Sensor")!.Position;
        Assert.True(Vector2.Distance(new(front.X, front.Z), new(line.Position.X, line.Position.Z)) < 0.5f,
            $"the truck's front stands at {front}, the stop line at {line.Position}");
        Assert.Equal(0f, Angles.Signed(truck.Transform.EulerAngles.Y), 1f);

        // A thumb on the pad for the whole sweep; the arm goes up, then straight on with no steering.
        run.Player.Hold(Key.T);
        Assert.True(run.Host.RunUntil(() => !scanner.ActiveSelf, 10f), "the gate did not open");
        run.Player.Release(Key.T);
        run.Host.Advance(2f);
        run.Player.SetAxis(VehicleController.ThrottleAxis, 0.4f);
        Assert.True(run.Host.RunUntil(() => run.Director.CurrentCount == 1, 20f), "driven straight on from the gate, the truck never parked");
    }
    /// Along the eastbound lane at a steady speed, the wheel turned full left once the turn-off is
    /// this many metres ahead (as the pointer counts them, from the truck's middle): the truck
    /// makes the turn into the access road and is held at the gate.
    [Theory]
    [InlineData(0.6f, 12f)]
    [InlineData(1f, 14f)]
    public void FromTheLaneATruckTurningInAtTheTurnOffIsHeldAtTheGate(float throttle, float turnAt)
    {
        using var run = GameRun.AtLevel(2);
        run.Host.Advance(3.5f);
        var truck = SceneObject.FindWithTag("Player")!.Get<VehicleController>();
        var turnOff = run.Named("Turn Off").Transform.Position;
        truck.PlaceAt(new Vector3(turnOff.X - 45f, 0f, SitePlan.EastboundLaneZ), 90f);
        run.Player.SetAxis(VehicleController.ThrottleAxis, throttle);
        Assert.True(run.Host.RunUntil(() => Vector3.Distance(truck.Transform.Position, turnOff) < turnAt, 20f));
        run.Player.SetAxis(VehicleController.SteeringAxis, -1f);
        run.Player.SetAxis(VehicleController.ThrottleAxis, 0.3f);
        var scanner = run.Named("pnFingerScanner");
        Assert.True(run.Host.RunUntil(() => scanner.ActiveSelf, 10f),
            $"turned in at {turnAt} m, the truck ended at {truck.Transform.Position} heading {truck.Transform.EulerAngles.Y:0}");
    }
}
