using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// The car lifter as level 4 places it beside the highway, worked by the fishing truck.
public sealed class ServiceBayTests : IDisposable
{
    readonly GameRun run = GameRun.AtLevel(4);
    readonly SceneObject truck = SceneObject.FindWithTag("Player")!;
    readonly Transform deck = SceneObject.FindObjectOfType<CarLifter>()!.Transform;

    public void Dispose() => run.Dispose();

    /// Puts the truck heading north into the bay with its centre the given metres past the deck's
    /// middle (negative: short of it), where it then stands on its wheels.
    void TruckAt(float along)
    {
        var body = truck.Get<Rigidbody>();
        body.IsKinematic = true;
        truck.Transform.Position = Level4Scene.ServiceBay + new Vector3(0f, deck.Position.Y + 0.1f, along);
        truck.Transform.EulerAngles = Vector3.Zero;
        run.Host.Advance(0.1f);
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
    }

    [Fact]
    public void TheLiftWaitsForBothSensorsRaisesTheHeldTruckAndItsButtonBringsItDown()
    {
        var card = run.Named("Lift Controls");
        Assert.False(card.ActiveSelf);
        // Half on the deck: the front sensor is in, the back one is not.
        TruckAt(-6f);
        Assert.True(card.ActiveSelf);
        run.Host.Advance(2f);
        Assert.Equal(0.53f, deck.LocalPosition.Y, 3);
        Assert.True(truck.Get<VehicleController>().PlayerControl);

        TruckAt(0f);
        Assert.False(truck.Get<VehicleController>().PlayerControl);
        Assert.False(run.Named("LIFT UP").ActiveSelf);
        run.Host.Advance(8.1f);
        Assert.Equal(10.84f, deck.LocalPosition.Y, 3);
        // The frame draws the travel at a fifth: the deck stands at a mechanic's height.
        Assert.InRange(deck.Position.Y, 2f, 2.3f);
        Assert.True(truck.Get<VehicleController>().PlayerControl);
        Assert.True(run.Named("LIFT DOWN").ActiveSelf);
        Assert.InRange(truck.Transform.Position.Y, 2f, 2.5f);

        run.Press(Level4Hud.LiftDownKey);
        run.Host.Advance(8.1f);
        Assert.Equal(0.53f, deck.LocalPosition.Y, 3);
        Assert.True(run.Named("LIFT UP").ActiveSelf);
        Assert.False(run.Named("LIFT DOWN").ActiveSelf);
    }

    [Fact]
    public void TheTruckDrivesOffTheHighwayOntoTheLiftRidesItUpAndDownAndDrivesOn()
    {
        var driving = truck.Get<VehicleController>();
        var bay = Level4Scene.ServiceBay;
        // Along the lane, then a wide left turn off the highway onto the line of the deck, and up onto it.
        Vector3[] route = [new(bay.X - 9f, 0f, SitePlan.EastboundLaneZ), bay];
        int next = 0;
        Assert.True(run.Host.RunUntil(() =>
        {
            if (!driving.PlayerControl) return true;
            if (Drive.Toward(run.Player, driving, route[next], radius: next == route.Length - 1 ? 0.6f : 2.5f, cruise: 0.3f)) next++;
            else Drive.Go(run.Player);
            return next == route.Length;
        }, 60f), $"the truck did not reach the lift: at {truck.Transform.Position}, heading {truck.Transform.EulerAngles.Y}, waypoint {next}, held {!driving.PlayerControl}");
        Drive.Stop(run.Player);

        // The lift holds the truck and takes it up with it.
        run.Host.Advance(8.5f);
        Assert.Equal(10.84f, deck.LocalPosition.Y, 3);
        Assert.InRange(truck.Transform.Position.Y, 1.9f, 2.6f);
        run.Press(Level4Hud.LiftDownKey);
        run.Host.Advance(8.5f);
        Assert.Equal(0.53f, deck.LocalPosition.Y, 3);
        Assert.True(driving.PlayerControl);

        Drive.Go(run.Player);
        var start = truck.Transform.Position;
        Assert.True(run.Host.RunUntil(() =>
        {
            Drive.Toward(run.Player, driving, bay + new Vector3(0f, 0f, 14f), radius: 1f, cruise: 0.35f);
            return Vector3.Distance(truck.Transform.Position, start) > 8f;
        }, 20f), "the truck did not drive on off the lift");
    }
}
