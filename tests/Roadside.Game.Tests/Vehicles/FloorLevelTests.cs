/*
 * Checks level 6 as the game builds it, through GameRun, rather than in a small scene made for the
 * test. One test ties the floor patches to the walls, the paint and the progress text, one follows
 * the camera's line of sight to a machine set against the walls, and one drives the machine in
 * both gears by key and by on-screen pedal. Each starts its own run and disposes of it, so nothing
 * carries over.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// Level 6 in the real gameplay scene: the floor's patches and the machine that paints them.
public sealed class FloorLevelTests
{
    [Fact]
    public void ThePatchesCoverTheInsideOfTheWallsOverThePaintAndTheMachinesHeadPaintsWhatItPasses()
    {
        using var run = GameRun.AtLevel(6);
        var patches = SceneObject.FindAllWithTag("Floor");
        Assert.Equal(70, patches.Count);
        var c = SitePlan.RestaurantCenter;
        // The size is a flat one: its Y is the depth along world Z, which is why half.Y bounds Z
        // below.
        var half = SitePlan.RestaurantSize / 2f;
        var paint = run.Named("Painted Floor").Transform;
        Assert.All(patches, p =>
        {
            var at = p.Transform.Position;
            Assert.InRange(at.X, c.X - half.X, c.X + half.X);
            Assert.InRange(at.Z, c.Z - half.Y, c.Z + half.Y);
            Assert.True(at.Y > paint.Position.Y, "a patch lies under the paint");
        });
        var percent = run.Named("Paint Progress").Transform.Find("Value")!.Object.Get<Text>();
        Assert.Equal("0.0 %", percent.Value);

        var machine = run.Named("Floor Machine");
        var first = patches.MinBy(p => Vector3.Distance(p.Transform.Position, machine.Transform.Position))!;
        // Driven there by hand: the head lies ahead of the machine's middle.
        machine.Transform.Position = first.Transform.Position - machine.Transform.Forward * 1.3f;
        run.Host.Advance(0.1f);
        Assert.True(first.IsDestroyed);
        // One patch of 70 is 1.43 percent, shown with one decimal.
        Assert.Equal("1.4 %", percent.Value);
        Assert.True(run.Named("Paint Progress").ActiveInHierarchy);
    }

    [Theory]
    // Where the machine stands inside the walls (x, z) and its heading: nose to a wall, back to one,
    // along one, in the corners.
    [InlineData(-3.7f, 10f, 180f)]
    [InlineData(-3.7f, 10f, 270f)]
    [InlineData(-3.5f, 16.9f, 90f)]
    [InlineData(5f, 17f, 180f)]
    [InlineData(5f, 17f, 0f)]
    [InlineData(13.6f, 17f, 45f)]
    [InlineData(13.6f, 7f, 90f)]
    public void WhereverTheMachineStandsAgainstTheWallsTheCameraSeesIt(float x, float z, float heading)
    {
        using var run = GameRun.AtLevel(6);
        var machine = run.Named("Floor Machine").Transform;
        var rig = run.Director.chaseCamera.Get<CameraRig>();
        run.Host.Advance(1f);
        machine.Position = new Vector3(x, 0.05f, z);
        machine.EulerAngles = new Vector3(0f, heading, 0f);
        // While the view comes round behind the machine, and once it is there.
        for (int i = 0; i < 8; i++)
        {
            // Eight looks, a quarter of a second apart, cover 0.25 to 2 s after the move.
            run.Host.Advance(0.25f);
            var eye = rig.Eye.Position;
            var operatorHead = machine.Position + new Vector3(0f, 2.1f, 0f);
            // A hit on the machine itself is no obstruction, since the line ends at its operator's
            // head; only a collider outside its hierarchy blocks the view.
            bool blocked = Physics.Linecast(eye, operatorHead, out var hit) && !Within(hit.Transform, machine);
            Assert.False(blocked, $"at {i * 0.25f + 0.25f:0.00} s the camera at {eye} looks at '{(blocked ? hit.Collider.Object.Name : "")}'");
        }
    }

    [Fact]
    public void InReverseGearTheGasBacksTheMachineUpFromTheKeyboardAsFromTheScreen()
    {
        using var run = GameRun.AtLevel(6);
        var machine = run.Named("Floor Machine").Get<VehicleController>();
        var finger = new Finger(run.Player);
        run.Host.Advance(3.5f);

        // G switches to R here and back to D further down. The throttle axis is +1 both times, so
        // the gear alone decides the sign of the speed.
        run.Press(Key.G);
        Assert.Equal("R", run.Named("Gear").Transform.Find("Position")!.Object.Get<Text>().Value);
        // The keyboard's W moves the pedal axis forward.
        run.Player.SetAxis(VehicleController.ThrottleAxis, 1f);
        run.Host.Advance(1f);
        run.Player.SetAxis(VehicleController.ThrottleAxis, 0f);
        Assert.True(machine.Speed < -0.5f, $"the W key drove it at {machine.Speed:0.00} m/s in R");
        // Two seconds off the gas, so that the pedal is not judged on the full speed the W key
        // left behind.
        run.Host.Advance(2f);

        finger.Hold("Gas", 1f);
        while (finger.Busy)
        {
            // The finger is stepped once before each frame until its one-second hold is over, and
            // the speed is read straight after.
            finger.Step();
            run.Host.Frame();
        }
        Assert.True(machine.Speed < -0.5f, $"the pedal drove it at {machine.Speed:0.00} m/s in R");
        run.Host.Advance(2f);

        run.Press(Key.G);
        Assert.Equal("D", run.Named("Gear").Transform.Find("Position")!.Object.Get<Text>().Value);
        run.Player.SetAxis(VehicleController.ThrottleAxis, 1f);
        run.Host.Advance(1f);
        Assert.True(machine.Speed > 0.5f, $"the W key drove it at {machine.Speed:0.00} m/s in D");
    }

    /// <summary>
    /// Climbs from the part through its parents and counts the whole itself as inside; running past
    /// the root gives null and ends in false.
    /// </summary>
    static bool Within(Transform part, Transform whole)
    {
        for (var at = part; at != null; at = at.Parent)
            if (at == whole) return true;
        return false;
    }
}
