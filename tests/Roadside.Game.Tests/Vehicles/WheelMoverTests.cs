using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class WheelMoverTests : SiteTest
{
    [Fact]
    public void EveryFrameTheWheelTurnsAboutItsOwnAxesXThenYThenZ()
    {
        SceneObject wheel = null!;
        Build(site => wheel = site.Child("Wheel").With<WheelMover>(w => { w.X = w.Y = w.Z = true; w.turnSpeed = 10f; w.direction = -1f; }));
        var before = wheel.Transform.LocalRotation;
        Host.Frame();
        var step = Angles.FromEuler(-10, 0, 0) * Angles.FromEuler(0, -10, 0) * Angles.FromEuler(0, 0, -10);
        var expected = before * step;
        Assert.True(MathF.Abs(Quaternion.Dot(expected, wheel.Transform.LocalRotation)) > 0.99999f);
    }
}
