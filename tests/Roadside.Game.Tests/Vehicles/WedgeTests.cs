using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// No vehicle stays caught on a solid: the roller, driven into a booth-like box (head on, at an
/// angle with the wheel turned into it, along its corner) or left lying across a bar at arm height
/// (as when a barrier arm comes down on it), backs or drives out again with the wheel turned.
public sealed class WedgeTests : SiteTest
{
    public static TheoryData<string, float, float, float> Obstacles => new()
    {
        // obstacle, the roller's heading towards it, its offset to the side, the wheel while driving in
        { "booth", 0f, 0f, 0f },
        { "booth", 35f, 1.5f, 1f },
        { "booth", -25f, -1.8f, -1f },
        { "booth", 10f, 2.2f, -1f },
        { "bar", 90f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void TheRollerDrivenIntoASolidBacksOutAgain(string obstacle, float heading, float offset, float wheel)
    {
        var driver = new ScriptedInput();
        Host.Input.AddSource(driver);
        SceneObject roller = null!;
        var towards = new Vector3(MathF.Sin(heading * Angles.Deg2Rad), 0f, MathF.Cos(heading * Angles.Deg2Rad));
        Build(site =>
        {
            site.Child("Ground").At(0, -0.5f, 0).Collides(new Vector3(200, 1, 200));
            if (obstacle == "booth")
            {
                site.Child("Booth").At(0, 0, 12).Collides(new Vector3(2.2f, 2.5f, 2.2f), new Vector3(0, 1.25f, 0));
                roller = Prefabs.Roller(site, new Vector3(offset, 0, 12) - towards * 9f, heading);
            }
            else
            {
                // The roller already lies across the bar: what is left once an arm has come down on it.
                site.Child("Bar").At(0, 0.95f, 0).Collides(new Vector3(8f, 0.3f, 0.3f));
                roller = Prefabs.Roller(site, Vector3.Zero, heading);
            }
        });
        var body = roller.Transform;
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        driver.SetAxis(VehicleController.SteeringAxis, wheel);
        Host.Advance(5f);
        var caught = body.Position;

        driver.SetAxis(VehicleController.ThrottleAxis, obstacle == "bar" ? 1f : -1f);
        driver.SetAxis(VehicleController.SteeringAxis, wheel == 0f ? 0.6f : -wheel);
        Host.Advance(4f);
        var freed = body.Position;
        Assert.True(Vector3.Distance(caught with { Y = 0 }, freed with { Y = 0 }) > 4f, $"stuck at {freed} (was at {caught})");
        Assert.True(freed.Y < 0.2f && body.Up.Y > 0.98f, $"on its wheels again: at {freed}, up {body.Up}");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheRollerPushedNoseFirstAgainstAFenceTurnsOffItAsItsWheelIsTurned(float wheel)
    {
        var driver = new ScriptedInput();
        Host.Input.AddSource(driver);
        SceneObject roller = null!;
        Build(site =>
        {
            site.Child("Ground").At(0, -0.5f, 0).Collides(new Vector3(200, 1, 200));
            site.Child("Fence").At(0, 0.6f, 8).Collides(new Vector3(60f, 1.2f, 0.2f));
            roller = Prefabs.Roller(site, Vector3.Zero, 0f);
        });
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        Host.Advance(4f);
        Assert.True(roller.Transform.Position.Z > 3f, "the roller reached the fence");

        driver.SetAxis(VehicleController.SteeringAxis, wheel);
        Host.Advance(3f);
        float heading = Angles.Signed(roller.Transform.EulerAngles.Y);
        Assert.True(heading * wheel > 25f, $"the roller still faces the fence, heading {heading}");
    }
}
