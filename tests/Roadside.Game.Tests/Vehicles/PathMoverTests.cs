/*
 * Drives a car along a bent path of 60 m at 10 m/s and checks where it is on the way, that it is
 * switched off at the end, and that switching it on again restarts it from the first point.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class PathMoverTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ACarDrivesItsRoadSwitchesItselfOffAtTheEndAndStartsOverWhenReleasedAgain()
    {
        SceneObject car = null!;
        host.Scenes.LoadNow(s => car = s.Add("Car").Hidden()
            .With<PathMover>(m => { m.path = [new(0, 0, 0), new(0, 0, 30), new(30, 0, 30)]; m.speed = 10f; }));

        car.SetActive(true);
        host.Advance(2f);
        Assert.Equal(new Vector3(0, 0, 20), car.Transform.Position, new Vector3Comparer(0.2f));
        Assert.Equal(0f, Angles.Signed(car.Transform.EulerAngles.Y), 1);

        // Round the bend it turns to face +x.
        host.Advance(2f);
        // After 4 seconds it has covered 40 m: 30 up to the bend and about 10 along x.
        Assert.True(car.Transform.Position.X > 5f);
        Assert.InRange(car.Transform.EulerAngles.Y, 60f, 90.5f);

        host.Advance(2.5f);
        Assert.False(car.ActiveSelf);

        car.SetActive(true);
        host.Frame();
        Assert.True(car.Transform.Position.Z < 1f);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
