/*
 * Plays level 7 through GameRun: the player's flight, the automatic placing of the roof once the
 * helicopter enters the column, and the displays that go with each. Tests of the placement skip
 * the flight by setting the helicopter's position to the column's, then advance a moment for the
 * takeover to register. The flight tests switch gravity off where the helicopter must hold its
 * height, or hold a key where it must climb by itself. Objects are looked up by name, so renaming
 * one in the scene breaks the tests here.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

/// Level 7 in the real gameplay scene: the helicopter, the column over the restaurant and the roof.
public sealed class RoofLevelTests
{
    [Fact]
    public void TheRoofSetFromTheHelicopterIsTheRoofTheLaterLevelsFind()
    {
        using var run = GameRun.AtLevel(7);
        var heli = run.Named("Helicopter");
        var column = run.Named("Roof Start Volume");
        run.Host.Advance(1f);
        // Put in the column by hand: the placement flies it from there.
        heli.Transform.Position = column.Transform.Position;
        run.Host.Advance(0.1f);
        // The hidden column and the switched-off controls show that the placement has taken over,
        // before the long wait for it begins.
        Assert.False(column.Get<MeshRenderer>().Enabled);
        Assert.False(run.Director.heliControls.ActiveSelf);
        // Six pieces at six seconds each take 36 seconds, and the rest is margin.
        run.Host.Advance(36.5f);
        Assert.True(run.Manager.IsCompleted);

        var set = run.Named("Restaurant Roof").Transform;
        var stage = run.Host.Scenes.ActiveScene.Add("Stage");
        // Builds the finished roof a second time as the yardstick. Its pieces have the same names
        // as the set ones, so each is looked up under its own parent.
        Prefabs.SiteAsBuilt(stage, 7);
        for (int i = 1; i <= 6; i++)
        {
            var piece = set.Find("Roof Piece " + i)!;
            var built = stage.Transform.Find("Roof Piece " + i)!;
            Assert.True(Vector3.Distance(built.Position, piece.Position) < 0.01f, $"piece {i} lies at {piece.Position}, the stage's at {built.Position}");
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product of 0.9999 allows about 1.6 degrees of difference.
            Assert.True(MathF.Abs(Quaternion.Dot(built.Rotation, piece.Rotation)) > 0.9999f, $"piece {i} is turned {piece.EulerAngles}");
            // World scale is compared, so the two roofs may hang under differently scaled parents.
            Assert.True(Vector3.Distance(built.LossyScale, piece.LossyScale) < 0.001f, $"piece {i} is sized {piece.LossyScale}");
        }
    }

    [Fact]
    public void WhileTheHelicopterIsTakenOverACardCountsThePiecesSetUntilTheRoofIsDone()
    {
        using var run = GameRun.AtLevel(7);
        var heli = run.Named("Helicopter");
        var card = run.Named("Roof Progress");
        run.Host.Advance(1f);
        Assert.False(card.ActiveInHierarchy);

        heli.Transform.Position = run.Named("Roof Start Volume").Transform.Position;
        run.Host.Advance(0.1f);
        Assert.True(card.ActiveInHierarchy);
        Assert.False(run.Named("Instruments").ActiveInHierarchy);
        Assert.Equal("0 OF 6", run.TextOf(card.Transform.Find("Count")!.Object));
        // Each piece: four seconds' flight to its hover point, two to settle.
        run.Host.Advance(5.5f);
        // At 5.6 seconds the first piece is still settling. It counts only once its six seconds
        // are up, so the next stop at 6.6 finds it.
        Assert.Equal("0 OF 6", run.TextOf(card.Transform.Find("Count")!.Object));
        run.Host.Advance(1f);
        Assert.Equal("1 OF 6", run.TextOf(card.Transform.Find("Count")!.Object));
        run.Host.Advance(30f);
        Assert.Equal("6 OF 6", run.TextOf(card.Transform.Find("Count")!.Object));
        // The card fades out through its group's alpha and keeps its last count, which is why the
        // text can still be read here.
        Assert.Equal(0f, card.Get<CanvasGroup>().Alpha, 2);
    }

    /// A turn key held in the air turns the helicopter round at a pilot's pace, about 20 degrees a
    /// second, and let go it stops within a few degrees more; the side stick turns it faster and
    /// runs on further while it centres.
    [Theory]
    [InlineData(Key.E, 40f, 25f)]
    [InlineData(Key.D, 55f, 70f)]
    public void InTheAirTheHelicopterTurnsAtAPilotsPaceAndStopsSoonAfter(Key key, float leastInThreeSeconds, float mostAfter)
    {
        using var run = GameRun.AtLevel(7);
        var heli = run.Named("Helicopter");
        run.Host.Advance(1f);
        // With gravity off the helicopter stays up without engine power, so only the turning is
        // measured.
        heli.Get<Rigidbody>().UseGravity = false;
        heli.Transform.Position += new Vector3(0f, 20f, 0f);
        run.Host.Advance(0.5f);

        // Runs the key action, lets the time pass and returns how far the heading changed.
        // Angles.Delta keeps a turn through north small: from 350 to 10 degrees is 20, not 340.
        float Turned(Action during, float seconds)
        {
            float from = heli.Transform.EulerAngles.Y;
            during();
            run.Host.Advance(seconds);
            return MathF.Abs(Angles.Delta(from, heli.Transform.EulerAngles.Y));
        }
        Assert.InRange(Turned(() => run.Player.Hold(key), 3f), leastInThreeSeconds, 180f);
        // This starts from the heading reached while the key was held, so it measures only the
        // run-on after release.
        Assert.InRange(Turned(() => run.Player.Release(key), 4f), 0f, mostAfter);
    }

    [Fact]
    public void OnThePadTheBundleRestsUnderTheHelicopterAndInTheAirItHangsOnItsRope()
    {
        using var run = GameRun.AtLevel(7);
        var heli = run.Named("Helicopter").Transform;
        var bundle = run.Named("Roof Bundle").Transform;
        run.Host.Advance(1f);
        // On the pad the bundle's height is that of the deck, so it is resting there and not
        // hanging.
        Assert.Equal(Prefabs.HelipadDeck, bundle.Position.Y, 2);

        run.Player.Hold(Key.Space);
        // RunUntil gives up after 20 seconds, so a helicopter that cannot climb fails here with
        // its own message.
        Assert.True(run.Host.RunUntil(() => heli.Position.Y > 12f, 20f), "the helicopter did not climb");
        run.Player.Release(Key.Space);
        float hang = heli.Position.Y - bundle.Position.Y;
        // The gap between helicopter and bundle is the rope's length with some room for swing and
        // stretch during the climb.
        Assert.InRange(hang, 2.5f, 3.3f);
        Assert.True(run.Named("Main Rotor").Get<HeliRotorController>().RotarSpeed > 800f);

        // The instruments: the height, a climb, and the engine's gauge against the hover mark.
        var flight = run.Named("Helicopter").Get<HelicopterController>();
        Assert.Equal($"{MathF.Round(heli.Position.Y):0} m", run.TextOf(run.Named("Height")));
        Assert.StartsWith("+", run.TextOf(run.Named("Climb")));
        var gauge = run.Named("Engine Gauge").Transform;
        // The gauge is full at an engine force of 20 and stays full above that.
        Assert.Equal(MathF.Min(1f, flight.EngineForce / 20f), gauge.Find("Fill")!.Object.Get<Image>().FillAmount, 3);
        // Lift thins out with height, so the force that balances gravity grows as the helicopter
        // climbs. At a quarter of the effective height it is 9.81 / 0.75 = 13.08, which puts the
        // mark at 0.654 of the gauge.
        float hover = 9.81f / (1f - heli.Position.Y / flight.EffectiveHeight) / 20f;
        Assert.Equal(hover, gauge.Find("Hover Mark")!.Object.Get<RectTransform>().AnchorMin.X, 2);
    }

    [Fact]
    public void TheFlightCameraKeepsTheHelicopterAndTheColumnInViewAndThePointerShowsTheWayWhenTurnedAway()
    {
        using var run = GameRun.AtLevel(7);
        var heli = run.Named("Helicopter").Transform;
        var column = run.Named("Roof Start Volume").Transform;
        var pointer = SceneObject.FindObjectOfType<ObjectivePointer>()!;
        run.Host.Advance(2f);
        Assert.True(OnScreen(heli.Position), "the helicopter is out of the picture on the pad");
        Assert.True(OnScreen(column.Position), "the column is out of the picture from the pad");
        // With the briefing put away (the marker gives way to the arrow under it), the marker shows.
        run.Press(Key.Enter);
        run.Host.Frame();
        Assert.False(pointer.PointsFromEdge);

        // Flying away from the column: the view comes round behind, and the pointer takes over.
        var away = new Vector3(-40f, 14f, 50f);
        // Both passes use the same spot, so only the heading differs: -30 looks away from the
        // column and 150 looks back at it.
        foreach (var (at, heading) in new[] { (away, -30f), (away, 150f) })
        {
            var body = heli.Object.Get<Rigidbody>();
            body.UseGravity = false;
            heli.Position = at;
            heli.EulerAngles = new Vector3(0f, heading, 0f);
            body.Velocity = Vector3.Zero;
            // The camera needs this time to come round behind the new heading, and without gravity
            // or speed the helicopter waits in place.
            run.Host.Advance(4f);
            Assert.True(OnScreen(heli.Position), $"the helicopter is out of the picture heading {heading}");
            bool facingColumn = heading > 90f;
            Assert.Equal(facingColumn, OnScreen(column.Position));
            // Marker and edge pointer take turns: the pointer shows exactly when the column is out
            // of the picture.
            Assert.Equal(!facingColumn, pointer.PointsFromEdge);
        }
    }

    /// <summary>
    /// Needs a running host and a main camera. The depth is tested as well, because a point behind
    /// the camera can still project inside the screen's rectangle.
    /// </summary>
    static bool OnScreen(Vector3 point)
    {
        var screen = GameHost.Current!.Input.ScreenSize;
        var seen = Camera.Main!.WorldToScreenPoint(point, screen);
        return seen.Z > 0f && seen.X >= 0f && seen.X <= screen.X && seen.Y >= 0f && seen.Y <= screen.Y;
    }
}
