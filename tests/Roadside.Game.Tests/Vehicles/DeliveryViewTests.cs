using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// Level 4's delivery, on the real level played by its autopilot: once the truck is parked, the
/// driving controls go away for good and the view turns to where the fish and the water go.
public sealed class DeliveryViewTests
{
    [Fact]
    public void OnceTheTruckIsParkedTheControlsGoAwayAndTheViewShowsTheTruckAndTheAquarium()
    {
        using var run = GameRun.AtLevel(4);
        run.Host.Input.AddSource(RoadsideGame.AutopilotFor(4)!);
        var truck = SceneObject.FindWithTag("Player")!.Get<VehicleController>();
        Assert.True(run.Host.RunUntil(() => !truck.PlayerControl && Time.GameTime > 5, 150f), "the truck never got to its bay");
        run.Host.Advance(3f);

        var controls = run.Director.carControls;
        Assert.False(controls.ActiveSelf);
        // A pause and a resume, which show the car controls again in a driving level, leave them away.
        run.Manager.btn_pause();
        run.Host.Frame();
        run.Manager.btn_resume();
        run.Host.Frame();
        Assert.False(controls.ActiveSelf);

        var eye = run.Director.chaseCamera.GetComponent<CameraRig>()!.Eye.Object.Get<Camera>();
        var screen = run.Host.Input.ScreenSize;
        foreach (var (what, at) in new[] { ("the truck", truck.Transform.Position), ("the aquarium", SitePlan.AquariumCenter) })
        {
            var seen = eye.WorldToScreenPoint(at, screen);
            Assert.True(seen.Z > 0f && seen.X > 0f && seen.X < screen.X && seen.Y > 0f && seen.Y < screen.Y, $"{what} is out of view at {seen}");
        }
    }
}
