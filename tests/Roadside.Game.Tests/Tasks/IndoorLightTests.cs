using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

/// The roofed restaurant's light, on the real level 9: the ambient rises while the view is under
/// the roof and falls back outside, and the daylight's comes back when the level is left.
public sealed class IndoorLightTests
{
    [Fact]
    public void TheAmbientRisesUnderTheRoofFallsOutsideAndIsPutBackWhenTheLevelGoes()
    {
        using var run = GameRun.AtLevel(9);
        var daylight = RenderSettings.AmbientColor;
        var light = SceneObject.FindObjectOfType<IndoorLight>()!;
        var waiter = SceneObject.FindWithTag("Player")!.Transform;
        run.Host.Advance(3.2f);
        Assert.Equal(daylight, RenderSettings.AmbientColor);

        // By the customer's table, deep inside; the view follows him in.
        waiter.Position = SitePlan.RestaurantCenter + new Vector3(-4f, 0.06f, 2f);
        run.Host.Advance(2.5f);
        Assert.Equal(daylight.G * light.gain, RenderSettings.AmbientColor.G, 3);

        waiter.Position = SitePlan.RestaurantCenter + new Vector3(0f, 0.06f, -14f);
        run.Host.Advance(2.5f);
        Assert.Equal(daylight, RenderSettings.AmbientColor);

        waiter.Position = SitePlan.RestaurantCenter + new Vector3(-4f, 0.06f, 2f);
        run.Host.Advance(2.5f);
        run.Manager.btn_MainMenu();
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveScene.Name == SceneNames.MainMenu, 20f));
        Assert.Equal(daylight, RenderSettings.AmbientColor);
    }
}
