/*
 * Runs CameraRig, and in the last test VehicleCamera, in small scenes and checks where the camera
 * ends up. The rig eases towards its anchor, while its eye hangs behind and above it along the
 * view and is moved when ground, walls or solids are in the way. The tests change the anchor, the
 * rig's rotation or the pointer, let the host advance until the easing has settled, and then
 * compare positions within a tolerance. Solids are placed while the scene loads, and the expected
 * limits are worked out from their sizes.
 */
using static Roadside.Platform.Tests.Physics.PhysicsFixture;

namespace Roadside.Platform.Tests.Driving;

public sealed class CameraRigTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    (CameraRig Rig, SceneObject Anchor) Rig(Vector3 anchorAt)
    {
        CameraRig rig = null!;
        SceneObject anchor = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s, 200f);
            anchor = s.Add("Truck");
            anchor.Transform.Position = anchorAt;
            rig = s.Add("Chase Camera").AddComponent<CameraRig>();
            rig.Anchor = anchor.Transform;
        });
        host.Frame();
        return (rig, anchor);
    }

    /// <summary>
    /// Compares by distance, since an eased position comes close to its target without having to
    /// equal it.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void RigFollowsItsAnchorWithTheOffsetAndTheEyeLooksAlongItFromBehind()
    {
        var (rig, anchor) = Rig(new Vector3(0, 0, 0));
        rig.AnchorOffset = new Vector3(0, 1.5f, 0);
        rig.Transform.EulerAngles = new Vector3(20, 90, 0);
        anchor.Transform.Position = new Vector3(10, 0, 5);
        // The rig has about 11.3 m to go. After a tenth of a second it must still be over half a
        // metre away, and two seconds later within 2 cm.
        host.Advance(0.1f);
        Assert.True(Vector3.Distance(rig.Transform.Position, new Vector3(10, 1.5f, 5)) > 0.5f, "eases rather than jumps");
        host.Advance(2f);
        Near(new Vector3(10, 1.5f, 5), rig.Transform.Position);

        var view = rig.Transform.Rotation;
        // The eye's offset is turned by the rig's whole rotation, pitch included, so Height is
        // measured along the tilted up axis and not straight up.
        Near(rig.Transform.Position + Vector3.Transform(new Vector3(0, rig.Height, -rig.Distance), view), rig.Eye.Position);
        Near(rig.Transform.Forward, rig.Eye.Forward, 1e-3f);
        Assert.Equal(CameraRig.EyeName, rig.Eye.Object.Name);
        Assert.Same(rig.Transform, rig.Eye.Parent);
    }

    [Fact]
    public void TweenedRigRotationTurnsTheView()
    {
        var (rig, _) = Rig(new Vector3(0, 0, 0));
        rig.Transform.TweenRotation(new Vector3(38, 95, 0), 1f).SetEase(Ease.Linear);
        // A little longer than the one-second tween, so that its end value is reached.
        host.Advance(1.1f);
        var expected = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(38, 95, 0));
        Near(expected, rig.Eye.Forward, 1e-3f);
        Assert.True(rig.Eye.Position.Y > 5f, "looking down from above");
    }

    [Fact]
    public void EyeNeverGoesUnderTheGround()
    {
        var (rig, _) = Rig(new Vector3(0, 0, 0));
        rig.Height = 0f;
        // Looking up from below: the eye would be 3.4 m under the ground.
        rig.Transform.EulerAngles = new Vector3(-20, 0, 0);
        host.Advance(0.5f);
        Assert.True(rig.Eye.Position.Y >= rig.GroundClearance - 1e-3f, $"eye at {rig.Eye.Position}");
    }

    [Fact]
    public void WallBetweenAnchorAndEyeBringsTheEyeInFront()
    {
        CameraRig rig = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s, 200f);
            Box(s, "Wall", new Vector3(0, 2, -5), new Vector3(10, 4, 0.5f));
            var anchor = s.Add("Truck");
            rig = s.Add("Chase Camera").AddComponent<CameraRig>();
            rig.Anchor = anchor.Transform;
        });
        host.Advance(0.5f);
        // The wall is 0.5 m thick and centred at -5, so its face towards the anchor is at -4.75.
        Assert.True(rig.Eye.Position.Z > -4.75f, $"eye at {rig.Eye.Position}");
    }

    /// The camera's near plane reaches about a tenth of a metre to its sides: the eye keeps more
    /// room than that from a wall whichever way it meets it.
    [Theory]
    [InlineData(0f, 0.3f)]   // across the sight line, which it cuts
    [InlineData(70f, 0.3f)]  // slanting across the sight line, which only just cuts it
    [InlineData(90f, 0.2f)]  // along the sight line, just beside where the eye would stand
    public void TheEyeKeepsRoomFromAWallHoweverTheWallStands(float wallYaw, float room)
    {
        const float HalfThickness = 0.25f;
        CameraRig rig = null!;
        // For the wall along the view, half the thickness leaves its face at x = 0.05: the sight
        // line at x = 0 passes free, but an eye on that line would be only 5 cm from the wall.
        SceneObject wall = null!;
        // Along the view the wall stands a little to the side of the sight line, clear of it.
        var at = wallYaw == 90f ? new Vector3(0.3f, 2f, -8f) : new Vector3(0f, 2f, -5f);
        host.Scenes.LoadNow(s =>
        {
            Ground(s, 200f);
            wall = Box(s, "Wall", at, new Vector3(10, 4, 2 * HalfThickness));
            wall.Transform.EulerAngles = new Vector3(0f, wallYaw, 0f);
            var anchor = s.Add("Truck");
            rig = s.Add("Chase Camera").AddComponent<CameraRig>();
            rig.Anchor = anchor.Transform;
        });
        host.Advance(0.5f);
        // The box is thin along its own Z, so its forward axis is the wall's normal at any yaw.
        var normal = wall.Transform.Forward;
        // Distance from the wall's middle plane less half its thickness. With yaw 0 and the eye at
        // z = -4.4 that is 0.6 - 0.25 = 0.35 m.
        float gap = MathF.Abs(Vector3.Dot(rig.Eye.Position - at, normal)) - HalfThickness;
        Assert.True(gap >= room - 0.01f, $"eye at {rig.Eye.Position}, {gap:0.00} m from the wall");
        // The gap has no sign and would be the same behind the wall. The product is positive only
        // when the eye and the rig are on one side.
        Assert.True(Vector3.Dot(rig.Eye.Position - at, normal) * Vector3.Dot(rig.Transform.Position - at, normal) > 0f, "on the anchor's side");
    }

    [Fact]
    public void AnAnchorLoweredIntoASolidLeavesTheEyeOutsideIt()
    {
        // A hook lowered into a truck's bed: the point followed is inside the truck's body.
        CameraRig rig = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s, 200f);
            Box(s, "Truck", new Vector3(0, 1.5f, 0), new Vector3(2.5f, 3f, 8f));
            var hook = s.Add("Hook");
            hook.Transform.Position = new Vector3(0, 0.8f, 0);
            rig = s.Add("Crane View").AddComponent<CameraRig>();
            rig.Anchor = hook.Transform;
            rig.Distance = 20f;
            rig.Transform.EulerAngles = new Vector3(38, 95, 0);
        });
        host.Advance(1f);
        var eye = rig.Eye.Position;
        // The box's own bounds: 2.5 by 8 m about the origin, from the ground up to 3 m.
        bool inside = MathF.Abs(eye.X) < 1.25f && eye.Y < 3f && MathF.Abs(eye.Z) < 4f;
        Assert.False(inside, $"eye at {eye}, inside the truck");
        // Pitch 38 at distance 20 lifts the eye by about 20 * 0.62 = 12.3 m. A rig that took the
        // truck round its anchor for an obstacle would pull the eye in far below 8 m.
        Assert.True(eye.Y > 8f, $"eye at {eye}: still high above, where it was placed");
    }

    [Fact]
    public void WithSlackTheViewHoldsStillWhileTheAnchorWorksCloseByAndFollowsItFurther()
    {
        var (rig, anchor) = Rig(Vector3.Zero);
        rig.FollowSlack = 5f;
        host.Advance(0.5f);
        // √(9 + 4) is about 3.6 m from the rig, inside the slack of 5, so nothing should move.
        anchor.Transform.Position = new Vector3(3f, 0f, 2f);
        host.Advance(2f);
        Near(Vector3.Zero, rig.Transform.Position);
        anchor.Transform.Position = new Vector3(20f, 0f, 0f);
        host.Advance(3f);
        // The rig follows only until the anchor is 5 m away again: 20 - 5 = 15.
        Near(new Vector3(15f, 0f, 0f), rig.Transform.Position, 0.1f);
    }

    [Fact]
    public void DragOnTheViewOrbitsItAndItEasesBackButADragStartedOnAWidgetDoesNot()
    {
        var (rig, _) = Rig(Vector3.Zero);
        // A panel in the middle of the screen.
        var canvas = rig.Object.Scene.Add("Hud");
        canvas.AddComponent<Canvas>();
        var panel = rig.Object.Scene.Add("Panel", canvas);
        panel.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 300);
        panel.AddComponent<Image>();
        var finger = new ScriptedInput();
        host.Input.AddSource(finger);
        host.Advance(0.5f);
        var rest = rig.Eye.Position;

        // The press gets a frame of its own, so that the drag begins here, clear of the panel,
        // before the pointer moves.
        finger.PressPointer(new Vector2(100, 400));
        host.Frame();
        for (int i = 1; i <= 20; i++)
        {
            finger.PressPointer(new Vector2(100 + i * 10, 400));
            host.Frame();
        }
        var orbited = rig.Eye.Position;
        Assert.True(Vector3.Distance(rest, orbited) > 3f, "orbited while dragging");
        // The point on the line of sight at the rig's distance must lie near the rig: the eye went
        // round it and did not just slide sideways.
        Near(rig.Transform.Position, rig.Eye.Position + rig.Eye.Forward * Vector3.Distance(rig.Eye.Position, rig.Transform.Position), 2.5f);

        finger.ReleasePointer();
        host.Advance(3f);
        Near(rest, rig.Eye.Position, 0.05f);

        // This drag begins on the panel and goes twice as far as the first, 400 against 200. Where
        // it started decides, so the view must stay at rest even while the pointer is still held.
        finger.PressPointer(new Vector2(640, 360));
        host.Frame();
        for (int i = 1; i <= 20; i++)
        {
            finger.PressPointer(new Vector2(640 + i * 20, 360));
            host.Frame();
        }
        Near(rest, rig.Eye.Position, 0.05f);
    }

    [Fact]
    public void VehicleCameraFollowsBehindItsVehicleAndTurnsWithIt()
    {
        VehicleCamera cam = null!;
        SceneObject truck = null!;
        host.Scenes.LoadNow(s =>
        {
            Ground(s, 200f);
            truck = s.Add("Loader");
            cam = s.Add("Player Camera").AddComponent<VehicleCamera>();
        });
        cam.Target = truck.Transform;
        host.Advance(0.5f);
        Near(new Vector3(0, cam.Height, -cam.Distance), cam.Transform.Position);

        truck.Transform.EulerAngles = new Vector3(0, 90, 0);
        truck.Transform.Position = new Vector3(20, 0, 0);
        host.Advance(3f);
        // With the vehicle turned to face +X, behind it is -X, so the camera belongs at 20 -
        // Distance with its height unchanged.
        Near(new Vector3(20 - cam.Distance, cam.Height, 0), cam.Transform.Position, 0.05f);
        // The camera aims at a point LookHeight above the vehicle's position, so its view is
        // tilted whenever that differs from Height.
        var look = Vector3.Normalize(new Vector3(20, cam.LookHeight, 0) - cam.Transform.Position);
        Near(look, cam.Transform.Forward, 1e-3f);
    }
}
