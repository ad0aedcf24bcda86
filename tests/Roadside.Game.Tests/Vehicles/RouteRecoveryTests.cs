using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// Back on the road: a stuck vehicle is set down at rest on its route, at the nearest spot where it
/// stands clear of everything, facing along the route.
public sealed class RouteRecoveryTests : SiteTest
{
    SceneObject roller = null!;
    VehicleController driving = null!;
    RouteRecovery recovery = null!;

    /// Flat ground, a route north along x = 0 (by default straight on; a turn makes it turn west at
    /// z 40), and a crate standing on the route at z 10 to 16.
    void BuildSite(Vector3 rollerAt, float rollerHeading, bool turn = false) => Build(site =>
    {
        site.Child("Ground").At(0, -0.5f, 0).Collides(new Vector3(200, 1, 200));
        site.Child("Crate").At(0, 1, 13).Collides(new Vector3(4, 2, 6));
        roller = Prefabs.Roller(site, rollerAt, rollerHeading);
        driving = roller.Get<VehicleController>();
        recovery = site.Child("Recovery").With<RouteRecovery>(r =>
        {
            r.vehicle = driving;
            r.route = [new Vector3(0, 0, -20), new Vector3(0, 0, 40)];
            if (turn) r.route.Add(new Vector3(-40, 0, 40));
        }).Get<RouteRecovery>();
    });

    [Fact]
    public void TheVehicleGoesToTheNearestClearSpotOfTheRouteAtRestFacingAlongIt()
    {
        BuildSite(new Vector3(9, 0, 13), 90f);
        RunTo(1);
        recovery.btnBackOnRoad();
        Steps(1);

        var at = roller.Transform.Position;
        Assert.Equal(0f, at.X, 0.05f);
        // The roller (5.4 m long) cannot stand beside the crate's 6 m; the first clear spots are a
        // little over 5.7 m either way from the point of the route nearest to where it was.
        Assert.True(at.Z is <= 7.5f and >= 6f or >= 18.5f and <= 20f, $"set down at {at}");
        Assert.Equal(0f, Angles.Signed(roller.Transform.EulerAngles.Y), 0.5f);
        Assert.True((roller.Get<Rigidbody>().Velocity with { Y = 0f }).Length() < 0.01f, "at rest");
        Assert.True(Log.Contains("Back on the road: Road Roller"));

        Host.Advance(1f);
        Assert.Equal(0f, roller.Transform.Position.X, 0.1f);
        Assert.True(roller.Transform.Up.Y > 0.99f, "stands on its wheels");
    }

    [Fact]
    public void AtACornerOfTheRouteTheVehicleFacesTheWayOnNotTheWayItCame()
    {
        // Past the corner, out where the fence of a plot would stand: the way it came would face it
        // into the fence.
        BuildSite(new Vector3(4, 0, 44), 0f, turn: true);
        RunTo(1);
        recovery.btnBackOnRoad();
        Steps(1);

        Assert.True(Vector3.Distance(roller.Transform.Position with { Y = 0f }, new Vector3(0, 0, 40)) < 0.1f, $"set down at {roller.Transform.Position}");
        Assert.Equal(-90f, Angles.Signed(roller.Transform.EulerAngles.Y), 0.5f);
    }

    [Fact]
    public void TheVehicleStaysOnItsSideOfTheFenceWhileTheRouteHasAClearSpotThere()
    {
        // A fence across the route at z 17, just past the crate (z 10 to 16) the roller is stuck
        // by: the nearest clear spot lies past the fence, the nearest on this side behind the crate.
        BuildSite(new Vector3(4, 0, 15), 0f);
        recovery.withinFence = at => at.Z > 17f;
        RunTo(1);
        recovery.btnBackOnRoad();
        Steps(1);
        Assert.InRange(roller.Transform.Position.Z, 6f, 7.5f);

        // With no spot on its side of the fence, it is put on the other.
        recovery.withinFence = at => at.Z > 30f;
        driving.PlaceAt(new Vector3(9, 0, 45), 90f);
        Steps(2);
        recovery.btnBackOnRoad();
        Steps(1);
        Assert.InRange(roller.Transform.Position.Z, 18.5f, 40f);
    }

    [Fact]
    public void AVehicleTheGameHoldsStaysWhereItIs()
    {
        BuildSite(new Vector3(9, 0, 30), 90f);
        RunTo(1);
        driving.PlayerControl = false;
        var before = roller.Transform.Position;
        recovery.btnBackOnRoad();
        Steps(1);
        Assert.Equal(before.X, roller.Transform.Position.X, 0.05f);
    }
}
