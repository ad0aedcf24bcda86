using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

/// Level 2's crane view while the player slews the jib either way: the view looks across the jib
/// and turns with it, so the hook stays in sight and the view is never drawn in to the hook in
/// front of the jib, and it keeps its pitch.
public sealed class JibViewTests
{
    [Theory]
    [InlineData(Key.G)]
    [InlineData(Key.J)]
    public void SlewingTheJibKeepsTheHookInPlainView(Key slew)
    {
        using var run = GameRun.AtLevel(2);
        run.Host.Advance(3.5f);
        run.Director.MissionDone();   // the loader is parked: the crane's turn
        run.Host.Advance(1.5f);
        var keys = new ScriptedInput();
        run.Host.Input.AddSource(keys);
        var rig = run.Director.chaseCamera.GetComponent<CameraRig>()!;
        var hook = SceneObject.FindWithTag("Hook")!.Transform;
        var eye = rig.Eye;
        var screen = run.Host.Input.ScreenSize;
        float pitch = rig.Transform.Forward.Y;
        float behind = new Vector2(rig.Height, rig.Distance).Length();

        keys.Hold(slew);
        for (float slewed = 0.25f; slewed <= 6f; slewed += 0.25f)
        {
            run.Host.Advance(0.25f);
            var seen = eye.Object.Get<Camera>().WorldToScreenPoint(hook.Position, screen);
            Assert.True(seen.Z > 0f && seen.X > 0f && seen.X < screen.X && seen.Y > 0f && seen.Y < screen.Y,
                $"the hook is out of view at {seen} after {slewed} s of slewing");
            float away = Vector3.Distance(eye.Position, rig.Transform.Position);
            Assert.True(away > 0.9f * behind, $"the view was drawn in to {away:0.0} m of the {behind:0.0} m it keeps after {slewed} s of slewing");
            Assert.Equal(pitch, rig.Transform.Forward.Y, 0.01f);
        }
    }
}
