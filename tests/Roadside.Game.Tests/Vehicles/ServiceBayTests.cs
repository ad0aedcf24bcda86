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
}
