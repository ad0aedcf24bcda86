using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

/// The drop line under the crane's hook meets the first solid surface below it, where its shadow
/// spot lies: the ground, or what stands in the way.
public sealed class DropLineTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f)]    // over the ground
    [InlineData(6f, 2.5f)]  // over a truck's bed, 2.5 m up
    public void TheSpotLiesOnTheSurfaceUnderTheHookAndTheLineReachesIt(float x, float surface)
    {
        SceneObject hook = null!, line = null!, spot = null!;
        host.Scenes.LoadNow(s =>
        {
            var site = s.Add("Site");
            site.Child("Ground").At(0, -0.5f, 0).Collides(new Vector3(100, 1, 100));
            site.Child("Truck Bed").At(6, 1.25f, 0).Collides(new Vector3(3, 2.5f, 8));
            hook = site.Child("Hook").At(x, 12f, 0);
            var drop = site.Child("Drop Line");
            line = drop.Child("Line");
            spot = drop.Child("Spot");
            drop.With<DropLine>(d => { d.hook = hook.Transform; d.line = line.Transform; d.spot = spot.Transform; });
        });
        host.Frame();
        host.Frame();
        Assert.Equal(surface, spot.Transform.Position.Y, 0.1f);
        Assert.Equal(x, spot.Transform.Position.X, 0.01f);
        float top = 12f - 1.2f;
        Assert.Equal(top - surface, line.Transform.LocalScale.Y, 0.05f);
        Assert.Equal((top + surface) / 2f, line.Transform.Position.Y, 0.05f);
    }
}
