using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// Level 4's empty pool: a truck driven at it stops at the kerb round it, on the plot with its nose
/// short of the opening, and backs away again, however it comes at it from the plot's open side.
public sealed class PitKerbTests
{
    [Theory]
    // From the south, at the middle and between the pool and the restaurant's wall, and slanting in
    // at the corner by the wall.
    [InlineData(-9f, 6f, 0f)]
    [InlineData(-6.5f, 6f, 0f)]
    [InlineData(-10f, 5f, 30f)]
    public void TheTruckDrivenAtTheEmptyPoolStopsAtItsKerbAndBacksAway(float x, float z, float heading)
    {
        using var run = GameRun.AtLevel(4);
        run.Host.Advance(3.5f);
        var truck = SceneObject.FindWithTag("Player")!;
        truck.Get<VehicleController>().PlaceAt(new Vector3(x, 0f, z), heading);
        run.Host.Advance(0.5f);

        run.Player.SetAxis(VehicleController.ThrottleAxis, 1f);
        run.Host.Advance(4f);
        run.Player.SetAxis(VehicleController.ThrottleAxis, 0f);
        run.Host.Advance(1f);
        var stopped = truck.Transform.Position;
        // The truck's middle stands over half its length back from the kerb: its nose is short of the opening.
        var fromPool = (stopped - SitePlan.AquariumCenter) with { Y = 0f };
        var outside = new Vector2(MathF.Abs(fromPool.X), MathF.Abs(fromPool.Z)) - SitePlan.AquariumSize / 2f;
        Assert.True(MathF.Max(outside.X, outside.Y) > 3f, $"over the pool's edge at {stopped}");
        Assert.True(stopped.Y is > -0.1f and < 0.2f && truck.Transform.Up.Y > 0.98f, $"not standing level on the plot at {stopped}");

        run.Player.SetAxis(VehicleController.ThrottleAxis, -1f);
        run.Host.Advance(3f);
        run.Player.SetAxis(VehicleController.ThrottleAxis, 0f);
        float backed = Vector3.Dot(stopped - truck.Transform.Position, Vector3.Normalize(truck.Transform.Forward with { Y = 0f }));
        Assert.True(backed > 2f, $"backed away only {backed} m from {stopped}");
    }
}
