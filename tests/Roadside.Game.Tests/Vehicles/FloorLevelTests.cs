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
        var half = SitePlan.RestaurantSize / 2f;
        var paint = run.Named("Painted Floor").Transform;
        Assert.All(patches, p =>
        {
            var at = p.Transform.Position;
            Assert.InRange(at.X, c.X - half.X, c.X + half.X);
            Assert.InRange(at.Z, c.Z - half.Y, c.Z + half.Y);
            Assert.True(at.Y > paint.Position.Y, "a patch lies under the paint");
        });
        var percent = run.Named("Paint Bar").Transform.Find("Value")!.Object.Get<Text>();
        Assert.Equal("0.0 %", percent.Value);

        var machine = run.Named("Floor Machine");
        var first = patches.MinBy(p => Vector3.Distance(p.Transform.Position, machine.Transform.Position))!;
        // Driven there by hand: the head lies ahead of the machine's middle.
        machine.Transform.Position = first.Transform.Position - machine.Transform.Forward * 1.3f;
        run.Host.Advance(0.1f);
        Assert.True(first.IsDestroyed);
        Assert.Equal("1.4 %", percent.Value);
        Assert.True(run.Named("Paint Progress").ActiveInHierarchy);
    }
}
