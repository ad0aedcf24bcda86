/*
 * Tests a lift deck that carries a car between two heights, 0.53 and 10.84, once both the car's
 * sensors are on it. BuildBay makes the deck, its two buttons and a kinematic car; the tests move
 * the car by code and never press a button. The driver loses control for the eight seconds of
 * travel and gets it back at the end, and the deck's direction depends on the height it stands at.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class CarLifterTests : SiteTest
{
    SceneObject deck = null!, car = null!, front = null!, back = null!;
    Button up = null!, down = null!;
    VehicleController driving = null!;

    void BuildBay() => Build(site =>
    {
        up = site.Child("Lift Up").With<Button>(_ => { }).Get<Button>();
        down = site.Child("Lift Down").With<Button>(_ => { }).Get<Button>();
        // The deck spans z -3 to 3 and the sensors sit at 2 and -2, so a car at z 0 has both on
        // it. At 4.5 only the back sensor is on, at 2.5; at -4.5 only the front, at -2.5.
        deck = site.Child("Deck").At(0, 0.53f, 0).Volume(new Vector3(3, 1, 6))
            .With<CarLifter>(l => { l.btnLiftUP = up; l.btnLiftDown = down; });
        car = site.Child("Car").At(0, 0, -20).Kinematic();
        driving = car.AddComponent<VehicleController>();
        front = car.Child("Front").Tagged("CarFront").At(0, 0.5f, 2).Volume(new Vector3(0.3f, 0.3f, 0.3f));
        back = car.Child("Back").Tagged("CarBack").At(0, 0.5f, -2).Volume(new Vector3(0.3f, 0.3f, 0.3f));
    });

    [Theory]
    [InlineData(true)]   // back sensor first, then the front
    [InlineData(false)]  // front first, then the back
    public void TheLiftWaitsForBothSensorsThenRaisesTheHeldCarForEightSeconds(bool backFirst)
    {
        BuildBay();
        // One sensor on the deck: nothing happens.
        MoveTo(car, new Vector3(0, 0, backFirst ? 4.5f : -4.5f));
        RunTo(2);
        Assert.Equal(0.53f, deck.Transform.LocalPosition.Y, 4);
        Assert.True(driving.PlayerControl);

        MoveTo(car, Vector3.Zero);
        Mark();
        Assert.False(driving.PlayerControl);
        Assert.False(up.Object.ActiveSelf);
        RunTo(7.9);
        // The upper bound lies just short of 10.84, so a deck that arrives early fails.
        Assert.InRange(deck.Transform.LocalPosition.Y, 5f, 10.8399f);
        Assert.False(driving.PlayerControl);
        RunTo(8.05);
        Assert.Equal(10.84f, deck.Transform.LocalPosition.Y, 4);
        Assert.True(driving.PlayerControl);
        Assert.True(down.Object.ActiveSelf);
        Assert.True(down.Interactable);
    }

    [Fact]
    public void ACarArrivingOnTheRaisedPlatformIsLowered()
    {
        BuildBay();
        MoveTo(car, Vector3.Zero);
        RunTo(8.1);

        // Off the deck and on again, now up at its raised height.
        MoveTo(car, new Vector3(0, 0, -20));
        // The car is set at the deck's new height by hand, as it does not ride up with the deck.
        MoveTo(car, new Vector3(0, 10.84f, 0));
        Mark();
        Assert.False(driving.PlayerControl);
        Assert.False(down.Object.ActiveSelf);
        RunTo(8.05);
        Assert.Equal(0.53f, deck.Transform.LocalPosition.Y, 4);
        Assert.True(up.Object.ActiveSelf);
        Assert.True(driving.PlayerControl);
    }

    [Fact]
    public void TheSensorsMustComeOnAgainBeforeTheNextLift()
    {
        BuildBay();
        MoveTo(car, Vector3.Zero);
        RunTo(8.1);
        // The car stayed down while the deck rose: nothing on the deck any more, nothing moves.
        RunTo(20);
        Assert.Equal(10.84f, deck.Transform.LocalPosition.Y, 4);
        Assert.True(driving.PlayerControl);
    }
}
