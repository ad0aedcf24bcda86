using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// The walking view of the serving levels, on the real level 9: the camera stays behind the waiter
/// at walking height and on his side of the restaurant's walls, wherever he walks and turns.
public sealed class WalkingViewTests
{
    const float EastWallInside = 15f - 0.15f;
    const float NorthWallInside = 18.5f - 0.15f;
    /// The camera's near plane reaches this far to its sides; a wall closer than that shows through.
    const float Clearance = 0.12f;

    [Fact]
    public void TheCameraNeverGoesThroughAWallAsTheWaiterTurnsAndBacksIntoACorner()
    {
        using var run = GameRun.AtLevel(9);
        var waiter = SceneObject.FindWithTag("Player")!;
        var eye = run.Director.chaseCamera.GetComponent<CameraRig>()!.Eye;
        run.Host.Advance(3.2f);
        // Put by the north-east corner, facing it; the camera settles behind him.
        waiter.Transform.Position = new Vector3(13.5f, 0.06f, 16.8f);
        waiter.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        run.Host.Advance(1.5f);

        void Walk(float forward, float turn, float seconds)
        {
            run.Player.SetAxis(WalkingCharacter.ForwardAxis, forward);
            run.Player.SetAxis(WalkingCharacter.TurnAxis, turn);
            for (double end = Time.GameTime + seconds; Time.GameTime < end;)
            {
                run.Host.Frame();
                var at = eye.Position;
                Assert.True(at.X < EastWallInside - Clearance && at.Z < NorthWallInside - Clearance, $"the camera at {at} is in the wall");
                Assert.InRange(at.Y, 0.6f, 3f);
            }
        }

        Walk(0f, 1f, 3.5f);    // once round on the spot by the corner
        Walk(-1f, 0f, 2f);     // backs into the east wall
        Walk(0f, -1f, 1.6f);   // turns his back to the corner
        Walk(-1f, 0.3f, 2.5f); // and backs into it
        Walk(1f, 0f, 1.5f);    // then walks out again
        var behind = waiter.Transform.Position - waiter.Transform.Forward * 2f;
        Assert.True(Vector3.Distance(behind with { Y = 0f }, eye.Position with { Y = 0f }) < 2.5f, "the camera is behind him again");
    }

    /// Seconds of turning right from the start: a quarter turn, towards the restaurant, with the
    /// kitchen's awning behind him; and round and round, past the restaurant's eaves.
    [Theory]
    [InlineData(0.8f)]
    [InlineData(4f)]
    public void TurningRightAtTheStartKeepsTheCameraOutOfTheRoofAndTheKitchensAwning(float turning)
    {
        using var run = GameRun.AtLevel(9);
        var eye = run.Director.chaseCamera.GetComponent<CameraRig>()!.Eye;
        var awning = SceneObject.Find("Awning Board")!.Transform;
        run.Host.Advance(3.2f);
        run.Player.SetAxis(WalkingCharacter.TurnAxis, 1f);
        for (double end = Time.GameTime + turning + 2f; Time.GameTime < end;)
        {
            if (Time.GameTime > end - 2f) run.Player.SetAxis(WalkingCharacter.TurnAxis, 0f);
            run.Host.Frame();
            var at = eye.Position;
            if (Prefabs.RoofSlabOver(at) is { } roof)
                Assert.False(at.Y > roof.Under - 0.2f && at.Y < roof.Top + 0.2f, $"the camera at {at} is in the roof ({roof.Under} to {roof.Top} there)");
            var under = awning.InverseTransformPoint(at);
            Assert.False(MathF.Abs(under.X) < 1.4f && MathF.Abs(under.Z) < 0.45f && MathF.Abs(under.Y) < 0.12f, $"the camera at {at} is in the awning ({under} in its frame)");
        }
    }

    [Fact]
    public void WhenTheWaiterServesTheViewTurnsToTheTableButAPauseLeavesItBehindHim()
    {
        using var run = GameRun.AtLevel(9);
        var rig = run.Director.chaseCamera.GetComponent<CameraRig>()!;
        var chest = rig.Anchor;
        run.Host.Advance(3.2f);
        run.Manager.btn_pause();
        run.Host.Frame();
        run.Manager.btn_resume();
        run.Host.Advance(0.5f);
        Assert.Same(chest, rig.Anchor);

        // The serving takes the walking controls away.
        run.Director.humanControls.SetActive(false);
        run.Host.Advance(2f);
        var table = SceneObject.Find("Table 3")!.Transform;
        Assert.Same(table, rig.Anchor);
        var toTable = Vector3.Normalize(table.Position - rig.Eye.Position);
        Assert.True(Vector3.Dot(rig.Eye.Forward, toTable) > 0.95f, "looking at the table");
        Assert.InRange(Vector3.Distance(table.Position, rig.Eye.Position), 3f, 6f);
    }

    /// The waiter comes up to the serving place from any side; when he serves, the view ends where
    /// it sees the dish on the table, not with a guest, the parasol or a wall in the way.
    [Theory]
    [InlineData(9, "Serving Spot", "Strawberry Cake", 0f)]
    [InlineData(9, "Serving Spot", "Strawberry Cake", -90f)]
    [InlineData(9, "Serving Spot", "Strawberry Cake", -40f)]
    [InlineData(10, "Pig Placer", "Roast Pig", 90f)]
    [InlineData(10, "Pig Placer", "Roast Pig", 180f)]
    [InlineData(10, "Pig Placer", "Roast Pig", 0f)]
    [InlineData(10, "Pig Placer", "Roast Pig", -90f)]
    public void WhereverTheWaiterComesFromTheServedDishIsInSight(int level, string spotName, string dishName, float heading)
    {
        using var run = GameRun.AtLevel(level);
        var waiter = SceneObject.FindWithTag("Player")!;
        var eye = run.Director.chaseCamera.GetComponent<CameraRig>()!.Eye;
        var dish = SceneObject.Find(dishName)!.Transform;
        run.Host.Advance(3.2f);
        if (level == 10)
        {
            // He has the pig: the spit gives it to him where he stands.
            waiter.Transform.Position = SceneObject.Find("Roast Pig Picker")!.Transform.Position + new Vector3(0f, 0.06f, 1.8f);
            run.Host.Advance(1f);
        }
        var spot = SceneObject.Find(spotName)!.Transform.Position;
        var facing = Angles.FromEuler(0f, heading, 0f);
        waiter.Transform.Position = spot - Vector3.Transform(Vector3.UnitZ, facing) * 1.5f + new Vector3(0f, 0.06f, 0f);
        waiter.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        // The view settles behind him.
        run.Host.Advance(1.5f);
        run.Player.SetAxis(WalkingCharacter.ForwardAxis, 1f);
        for (int frame = 0; frame < 120 && run.Director.humanControls.ActiveSelf; frame++) run.Host.Frame();
        run.Player.SetAxis(WalkingCharacter.ForwardAxis, 0f);
        Assert.False(run.Director.humanControls.ActiveSelf, "he has served");
        run.Host.Advance(2.5f);

        var from = eye.Position;
        var to = dish.Position + new Vector3(0f, 0.1f, 0f);
        if (Physics.Linecast(from, to, out var hit))
            Assert.True(Vector3.Distance(hit.Point, to) < 0.35f, $"{hit.Collider.Object.Name} at {hit.Point} stands between the view at {from} and the dish");
        if (SceneObject.Find("Parasol") is { } parasol)
            Assert.False(UnderTheCanopy(parasol.Transform.Position, from, to), $"the parasol's canopy hides the dish from the view at {from}");
        Assert.True(Vector3.Dot(eye.Forward, Vector3.Normalize(to - from)) > 0.9f, "the view looks at the dish");
        Assert.InRange(Vector3.Distance(from, to), 2.5f, 6f);
    }

    /// Whether the sight line crosses the parasol's canopy (drawn only, nothing to hit): a shade
    /// about a metre round the pole, from 1.8 m up to its top at 2.25 m.
    static bool UnderTheCanopy(Vector3 pole, Vector3 from, Vector3 to)
    {
        for (float t = 0f; t <= 1f; t += 0.01f)
        {
            var at = Vector3.Lerp(from, to, t);
            float across = new Vector2(at.X - pole.X, at.Z - pole.Z).Length();
            if (across < 1.05f && at.Y > 1.8f - 0.1f && at.Y < 2.3f) return true;
        }
        return false;
    }
}
