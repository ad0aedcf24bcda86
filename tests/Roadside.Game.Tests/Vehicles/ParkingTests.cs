/*
 * Checks a bay that looks every two seconds whether all four of a car's sensors are inside, and if
 * so fills a bar for three seconds and completes the level. BuildBay puts a kinematic car in, half
 * in or out of the bay before the clock starts. The tests then move the car and read the bar, the
 * countdown flag and the log. Times run from the build, so the first check falls at 2 seconds.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class ParkingTests : SiteTest
{
    SceneObject car = null!;
    Slider bar = null!;
    GameManager manager = null!;

    static readonly Vector3 Parked = Vector3.Zero;
    static readonly Vector3 Away = new(0, 0, -30);
    /// Three sensors in the bay, the front one just out.
    static readonly Vector3 NoseOut = new(0, 0, 1.2f);

    void BuildBay(Vector3 carAt) => Build(site =>
    {
        manager = AddManager(site);
        // The countdown starts out running, so that both its stopping and its resuming can be
        // seen.
        manager.timer = true;
        bar = site.Child("Parking Bar").With<Slider>(_ => { }).Get<Slider>();
        site.Child("Bay").Volume(new Vector3(3, 2, 6), new Vector3(0, 1, 0)).With<Parking>(p => p.parkingFill = bar);
        car = site.Child("Car").At(carAt).Kinematic();
        foreach (var (tag, at) in new[] { ("CarFront", new Vector3(0, 0.5f, 2)), ("CarBack", new Vector3(0, 0.5f, -2)),
                     ("CarLeft", new Vector3(-0.9f, 0.5f, 0)), ("CarRight", new Vector3(0.9f, 0.5f, 0)) })
            car.Child(tag).Tagged(tag).At(at).Volume(new Vector3(0.3f, 0.3f, 0.3f));
    });

    [Fact]
    public void ThreeSensorsInTheBayNeverStartTheFillAndTheBaySaysSoEveryTwoSeconds()
    {
        BuildBay(NoseOut);
        Assert.False(bar.Object.ActiveSelf);
        RunTo(1.9);
        Assert.Equal(0, Log.Count("Not Parked Yet"));
        RunTo(2.05);
        Assert.Equal(1, Log.Count("Not Parked Yet"));
        RunTo(8.05);
        // Checks at 2, 4, 6 and 8 seconds make four messages.
        Assert.Equal(4, Log.Count("Not Parked Yet"));
        Assert.False(Log.Contains("Parking Started"));
        Assert.False(bar.Object.ActiveSelf);
        Assert.True(manager.timer);
    }

    [Fact]
    public void AVehicleInTheBayAtLoadFillsTheBarFromTwoToFiveSecondsWithTheCountdownStopped()
    {
        BuildBay(Parked);
        RunTo(2.05);
        Assert.True(Log.Contains("Parking Started"));
        Assert.True(bar.Object.ActiveSelf);
        Assert.False(manager.timer);
        RunTo(3.5);
        // Halfway through the fill from 2 to 5 seconds. The wide range asks only that the bar is
        // under way and not yet full.
        Assert.InRange(bar.Value, 0.3f, 0.99f);
        RunTo(4.95);
        Assert.False(manager.IsCompleted);
        RunTo(5.05);
        Assert.Equal(1f, bar.Value);
        Assert.True(manager.IsCompleted);
        // Done: no further checks.
        RunTo(12);
        Assert.Equal(1, Log.Count("Parking Started"));
        Assert.False(Log.Contains("Not Parked Yet"));
        Assert.False(manager.timer);
    }

    [Fact]
    public void LeavingDuringTheFillDrainsTheBarResumesTheCountdownAndPollsAgainASecondLater()
    {
        BuildBay(Parked);
        RunTo(3.5);
        MoveTo(car, Away);
        RunTo(3.9);
        Assert.True(bar.Object.ActiveSelf);
        // The car left at 3.5. The bar is already falling at 3.9, and stays visible until it is
        // empty.
        Assert.True(bar.Value < 0.5f);
        RunTo(4.1);
        Assert.False(bar.Object.ActiveSelf);
        Assert.True(manager.timer);
        Assert.Equal(0f, bar.Value);

        RunTo(5);
        // The drain ends at about 4.1 and the next check comes a second after that, not on the old
        // two-second beat.
        Assert.Equal(0, Log.Count("Not Parked Yet"));
        RunTo(5.15);
        Assert.Equal(1, Log.Count("Not Parked Yet"));

        // Back in: the next check starts a fresh fill from an empty bar.
        MoveTo(car, Parked);
        RunTo(7.15);
        Assert.Equal(2, Log.Count("Parking Started"));
        Assert.InRange(bar.Value, 0f, 0.2f);
        Assert.False(manager.IsCompleted);
        // The second fill began at about 7.1, so its three seconds are over by 10.2.
        RunTo(10.2);
        Assert.Equal(1f, bar.Value);
        Assert.True(manager.IsCompleted);
    }

    [Fact]
    public void LeavingInTheLastHalfSecondDoesNotStopTheFillButTheDrainStillEndsAfterIt()
    {
        BuildBay(Parked);
        // Only 0.3 seconds of the fill are left when the car goes, too late to stop it.
        RunTo(4.7);
        MoveTo(car, Away);
        RunTo(5.05);
        Assert.True(manager.IsCompleted);
        RunTo(5.3);
        Assert.False(bar.Object.ActiveSelf);
        // The drain outlasts the completion, and its end hides the bar and sets the countdown flag
        // just as it does after a fill broken off earlier.
        Assert.True(manager.timer);
        RunTo(6.4);
        Assert.Equal(1, Log.Count("Not Parked Yet"));
    }
}
