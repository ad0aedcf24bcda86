using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class TrafficGeneratorTests : IDisposable
{
    readonly GameHost host = new();
    TrafficGenerator generator = null!;
    double begunAt;

    public void Dispose() => host.Dispose();

    List<SceneObject> Build(params bool[] activeAtLoad)
    {
        var cars = new List<SceneObject>();
        host.Scenes.LoadNow(s =>
        {
            for (int i = 0; i < activeAtLoad.Length; i++)
            {
                var car = s.Add("Car " + i);
                car.SetActive(activeAtLoad[i]);
                cars.Add(car);
            }
            generator = s.Add("Traffic").With<TrafficGenerator>(g => g.cars = [.. cars]).Get<TrafficGenerator>();
        });
        host.Frame();
        begunAt = Time.GameTime;
        return cars;
    }

    /// Runs until the given seconds after the generator began.
    void RunTo(double seconds)
    {
        while (Time.GameTime < begunAt + seconds - 1e-6) host.Frame();
    }

    [Fact]
    public void ReleasesItsOnlyCarAfterFiveSecondsAndNoMoreThanOneReleasePerCar()
    {
        var car = Build(false)[0];
        RunTo(4.9);
        Assert.False(car.ActiveSelf);
        RunTo(5.05);
        Assert.True(car.ActiveSelf);

        // The car finishes its drive; releases are counted, so it is not released again.
        car.SetActive(false);
        RunTo(40);
        Assert.False(car.ActiveSelf);
        Assert.False(generator.IsInvoking());
    }

    [Fact]
    public void ACarStillOnTheRoadIsTriedAgainEverySecond()
    {
        // Active at load: never released, never counted; the generator keeps trying.
        var car = Build(true)[0];
        RunTo(8.5);
        Assert.True(generator.IsInvoking(nameof(TrafficGenerator.ActiveCar)));

        car.SetActive(false);
        RunTo(8.95);
        Assert.False(car.ActiveSelf);
        RunTo(9.05);
        Assert.True(car.ActiveSelf);

        // That release was the one car's share: off again, it stays off.
        car.SetActive(false);
        RunTo(30);
        Assert.False(car.ActiveSelf);
    }

    [Fact]
    public void ReleasesComeAtLeastTenSecondsApartUntilEveryCarIsOn()
    {
        var cars = Build(false, false, false);
        RunTo(5.05);
        Assert.Single(cars, c => c.ActiveSelf);
        RunTo(14.95);
        Assert.Single(cars, c => c.ActiveSelf);
        // A pick of a car that is already on retries a second later, so the next releases drift.
        RunTo(120);
        Assert.All(cars, c => Assert.True(c.ActiveSelf));
        Assert.False(generator.IsInvoking());
    }

    [Fact]
    public void AnEmptyListFinishesAtTheFirstAttempt()
    {
        Build();
        RunTo(5.05);
        Assert.False(generator.IsInvoking());
    }
}
