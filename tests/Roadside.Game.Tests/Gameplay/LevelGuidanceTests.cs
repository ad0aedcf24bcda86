namespace Roadside.Game.Tests;

/// The objective pointer and "back on the road" in the real levels, as the player meets them.
public sealed class LevelGuidanceTests
{
    /// A level past its opening (the please-wait cover is gone), and its objective pointer.
    static GameRun Playing(int level, out ObjectivePointer pointer)
    {
        var run = GameRun.AtLevel(level);
        run.Host.Advance(3.5f);
        pointer = run.LevelRoot(level).GetComponent<ObjectivePointer>()!;
        return run;
    }

    static Vector2 ScreenOf(Vector3 world) => Camera.Main!.WorldToScreenPoint(world, GameHost.Current!.Input.ScreenSize) is var p ? new(p.X, p.Y) : default;

    [Fact]
    public void InLevelOneTheMarkerStandsOverTheNearestPileAndTheArrowPointsBackWhenItIsBehind()
    {
        using var run = Playing(1, out var pointer);
        var roller = SceneObject.FindWithTag("Player")!;
        // Nearest to a spot a little ahead of the roller, on its way.
        var ahead = roller.Transform.Position + Vector3.Normalize(roller.Transform.Forward with { Y = 0f }) * Level1Scene.PointerAhead;
        var nearest = SceneObject.FindAllWithTag("Pile").MinBy(p => Vector3.Distance(p.Transform.Position, ahead))!;
        Assert.Same(nearest, pointer.Current);
        Assert.False(pointer.PointsFromEdge);
        var marker = run.Named("Marker").Get<RectTransform>();
        Assert.True(marker.Object.ActiveInHierarchy);
        var over = ScreenOf(nearest.Transform.Position + new Vector3(0, 2.2f, 0));
        Assert.True(Vector2.Distance(marker.Position, over) < 12f, $"marker at {marker.Position}, goal at {over}");
        Assert.EndsWith(" m", run.TextOf(marker.Object));

        // Turned round on the south edge of the plot, the piles are all behind the camera.
        roller.Get<VehicleController>().PlaceAt(new Vector3(SitePlan.AccessRoadX, 0f, -7f), 180f);
        run.Host.Advance(3f);
        Assert.True(pointer.PointsFromEdge);
        var arrow = run.Named("Arrow").Get<RectTransform>();
        Assert.True(arrow.Object.ActiveInHierarchy && !marker.Object.ActiveInHierarchy);
        Assert.True(arrow.Position.Y > 640f && arrow.Position.X > 360f && arrow.Position.X < 920f,
            $"the arrow at {arrow.Position} is at the bottom edge, between the controls");
        Assert.True(MathF.Abs(Angles.Signed(run.Named("Head").Get<RectTransform>().Rotation)) > 120f, "and points down, back the way");
    }

    [Fact]
    public void InLevelOneARingLiesOnTheGroundRoundThePointedPileAndGoesOnWithThePointer()
    {
        using var run = Playing(1, out var pointer);
        var ring = run.Named("Goal Ring");
        void AssertRoundTheGoal()
        {
            Assert.True(ring.ActiveInHierarchy);
            var foot = pointer.Current!.Transform.Position;
            Assert.True(Vector2.Distance(new(ring.Transform.Position.X, ring.Transform.Position.Z), new(foot.X, foot.Z)) < 0.01f,
                $"the ring at {ring.Transform.Position}, the pile at {foot}");
            Assert.InRange(ring.Transform.Position.Y - foot.Y, 0f, 0.1f);
        }
        AssertRoundTheGoal();

        // Flattened, the pile lets the pointer and its ring go on to the next.
        var first = pointer.Current!;
        first.Tag = SceneObject.Untagged;
        run.Host.Frame();
        Assert.NotSame(first, pointer.Current);
        AssertRoundTheGoal();

        // With no pile left, there is nothing to ring.
        foreach (var pile in SceneObject.FindAllWithTag("Pile")) pile.Tag = SceneObject.Untagged;
        run.Host.Frame();
        Assert.Null(pointer.Current);
        Assert.False(ring.ActiveInHierarchy);
    }

    [Fact]
    public void InLevelOneThePointerKeepsToItsPileUntilAnotherIsClearlyNearer()
    {
        using var run = Playing(1, out var pointer);
        var roller = SceneObject.FindWithTag("Player")!.Get<VehicleController>();
        var first = run.Named("Pile 1");
        var other = run.Named("Pile 2");
        var a = first.Transform.Position;
        var b = other.Transform.Position;
        var across = Vector3.Normalize(Vector3.Cross(b - a, Vector3.UnitY)) * 3f;
        // From a spot on the line across the middle, slid a little towards one pile, then the other:
        // the roller stands north of the spot it measures from, facing south, clear of the piles.
        void MeasureFrom(float towardsB) => roller.PlaceAt(Vector3.Lerp(a, b, towardsB) + across + new Vector3(0f, 0f, Level1Scene.PointerAhead), 180f);
        MeasureFrom(0.42f);
        run.Host.Frame();
        Assert.Same(first, pointer.Current);
        MeasureFrom(0.58f);
        run.Host.Frame();
        Assert.Same(first, pointer.Current);
        MeasureFrom(0.75f);
        run.Host.Frame();
        Assert.Same(other, pointer.Current);

        // A flattened pile lets the pointer go at once.
        other.Tag = SceneObject.Untagged;
        run.Host.Frame();
        Assert.NotSame(other, pointer.Current);
    }

    [Fact]
    public void InLevelOneThePointerLeadsOnToAPileAheadRatherThanBackToOneJustPassed()
    {
        using var run = Playing(1, out var pointer);
        var roller = SceneObject.FindWithTag("Player")!.Get<VehicleController>();
        var piles = SceneObject.FindAllWithTag("Pile");
        // Two piles 10 to 20 m apart; the roller has run 4 m past the first, on its way to the second.
        var (passed, next) = piles.SelectMany(p => piles, (p, q) => (p, q))
            .First(pq => Vector3.Distance(pq.p.Transform.Position, pq.q.Transform.Position) is > 10f and < 20f);
        var way = Vector3.Normalize((next.Transform.Position - passed.Transform.Position) with { Y = 0f });
        roller.PlaceAt(passed.Transform.Position + way * 4f, MathF.Atan2(way.X, way.Z) * Angles.Rad2Deg);
        run.Host.Frame();
        Assert.NotSame(passed, pointer.Current);
    }

    /// How the pointer shows a pile just below the progress bar.
    public enum BelowTheBar { MarkerOverIt, MarkerSunk, ArrowUnderIt, Arrow }

    /// Where the roller stands to a pile, metres behind it and turned by degrees, and how the pointer
    /// shows it: straight behind it, the pile just below the progress bar; turned, the pile just past
    /// the bar's right end and below BACK ON ROAD, the distance with no room over or beside the
    /// chevron; farther back, the marker's place over the pile under the bar, the pile itself clear
    /// of it (the marker sinks onto the pile, and turned, steps aside past the bar's end); farther,
    /// the pile so close under the bar that no marker fits over it (the arrow stands under it,
    /// pointing up at it); and farther still, the pile itself under the bar.
    public static TheoryData<float, float, BelowTheBar> PilesBelowTheBar => new()
    {
        { 11f, 0f, BelowTheBar.MarkerOverIt },
        { 11.6f, -34f, BelowTheBar.MarkerOverIt },
        { 13f, 0f, BelowTheBar.MarkerSunk },
        { 14f, 0f, BelowTheBar.MarkerSunk },
        { 13f, -34f, BelowTheBar.MarkerSunk },
        { 15f, 0f, BelowTheBar.ArrowUnderIt },
        { 16.5f, 0f, BelowTheBar.Arrow },
    };

    [Theory]
    [MemberData(nameof(PilesBelowTheBar))]
    public void InLevelOneAPileJustBelowTheBarKeepsItsMarkerClearOfTheBarOverItOrSunkOntoItAndOneUnderTheBarGetsTheArrow(
        float back, float turn, BelowTheBar shown)
    {
        using var run = Playing(1, out var pointer);
        var pile = run.Named("Pile 3");
        SceneObject.FindWithTag("Player")!.Get<VehicleController>().PlaceAt(pile.Transform.Position with { Y = 0f } - new Vector3(0f, 0f, back), turn);
        run.Host.Advance(1.5f);
        Assert.Same(pile, pointer.Current);
        var tip = ScreenOf(pile.Transform.Position + new Vector3(0, 2.2f, 0));
        var foot = ScreenOf(pile.Transform.Position);
        var marker = run.Named("Marker").Get<RectTransform>();
        var cards = new[] { "Percentage", "BackOnRoad" }.Select(n => (Name: n, Rect: run.Named(n).Get<RectTransform>().ScreenRect)).ToList();
        var bar = cards[0].Rect;
        if (shown is BelowTheBar.Arrow or BelowTheBar.ArrowUnderIt)
        {
            Assert.Equal(shown == BelowTheBar.Arrow, bar.Contains(foot));
            Assert.True(pointer.PointsFromEdge && run.Named("Arrow").ActiveInHierarchy && !marker.Object.ActiveInHierarchy);
            if (shown == BelowTheBar.Arrow) return;
            var arrow = run.Named("Arrow").Get<RectTransform>();
            Assert.True(arrow.ScreenRect.Y > foot.Y && MathF.Abs(arrow.Position.X - foot.X) < 10f, $"the arrow at {arrow.Position} is not under the pile at {foot}");
            Assert.True(MathF.Abs(Angles.Signed(run.Named("Head").Get<RectTransform>().Rotation)) < 10f, "and points up at it");
            return;
        }
        // Over the chevron, the distance would stand under the bar.
        if (shown == BelowTheBar.MarkerOverIt) Assert.InRange(tip.Y - (bar.Y + bar.Height), 0f, marker.SizeDelta.Y);
        else Assert.True(foot.Y > bar.Y + bar.Height, $"the pile at {foot} is not below the bar at {bar}");
        float chevronWidth = marker.Object.Transform.Find("Drawn Chevron")!.Object.Get<RectTransform>().ScreenRect.Width;
        for (float t = 0f; t < 2.5f; t += 0.1f)
        {
            run.Host.Advance(0.1f);
            Assert.False(pointer.PointsFromEdge, $"at {t:0.0} s the arrow shows for the pile in plain view at {foot}");
            Assert.True(marker.Object.ActiveInHierarchy);
            if (shown == BelowTheBar.MarkerOverIt)
                Assert.True(Vector2.Distance(marker.Position, tip) < 10f, $"the marker at {marker.Position}, its goal at {tip}");
            else
                Assert.True(Vector2.Distance(marker.Position, tip) > 10f && MathF.Abs(marker.Position.X - foot.X) <= chevronWidth + 1f
                    && marker.Position.Y > tip.Y - 10f && marker.Position.Y < foot.Y + 40f,
                    $"at {t:0.0} s the marker at {marker.Position} has not sunk from {tip} onto the pile at {foot}");
            foreach (var part in new[] { "Drawn Chevron", "Tag" })
            {
                var partShown = marker.Object.Transform.Find(part)!.Object.Get<RectTransform>().ScreenRect;
                foreach (var (name, card) in cards)
                    Assert.True(partShown.Intersect(card).Width <= 0f || partShown.Intersect(card).Height <= 0f, $"at {t:0.0} s the pointer's {part} at {partShown} is under {name} at {card}");
            }
        }
    }

    [Fact]
    public void AGoalUpInTheCornerUnderTheClockIsPointedAtFromBelowTheCornersCards()
    {
        using var run = Playing(4, out var pointer);
        // Down the highway from the gate, the gate lies ahead on the left: its marker's place is up in
        // the corner the clock takes, the gate itself below it, so the marker sinks onto the gate.
        SceneObject.FindWithTag("Player")!.Get<VehicleController>().PlaceAt(new Vector3(-36f, 0f, SitePlan.EastboundLaneZ), 90f);
        run.Host.Advance(3f);
        var goal = ScreenOf(pointer.Current!.Transform.Position + new Vector3(0, 2.2f, 0));
        Assert.True(goal.X < 360f && goal.Y < 262f, $"the goal at {goal} is not up in the corner");
        Assert.False(pointer.PointsFromEdge);
        var marker = run.Named("Marker").Transform;
        var clock = run.Manager.timerBG.Object.Get<RectTransform>().ScreenRect;
        foreach (var part in new[] { "Drawn Chevron", "Tag" })
        {
            var shown = marker.Find(part)!.Object.Get<RectTransform>().ScreenRect;
            Assert.True(shown.Y >= clock.Y + clock.Height, $"the marker's {part} at {shown} is under the clock at {clock}");
        }

        // In level 6 the clock has the paint bar under it, and BACK ON ROAD stands in the other
        // corner: whichever way the machine turns, the pointer stays below them and on the screen.
        using var painting = GameRun.AtLevel(6);
        painting.Host.Advance(3.5f);
        var machine = SceneObject.FindWithTag("Player")!.Get<VehicleController>();
        var pointer6 = painting.LevelRoot(6).GetComponent<ObjectivePointer>()!;
        var corners = new[] { painting.Named("Paint Progress"), painting.Named("BackOnRoad") }.Select(c => c.Get<RectTransform>().ScreenRect).ToList();
        for (float heading = 0f; heading < 360f; heading += 15f)
        {
            machine.PlaceAt(new Vector3(5f, 0f, 1.5f), heading);
            painting.Host.Advance(1.5f);
            // What shows of the pointer: the marker's chevron or the arrow's disc, and the distance.
            var widgets = painting.Named(pointer6.PointsFromEdge ? "Arrow" : "Marker").Transform;
            foreach (var part in new[] { pointer6.PointsFromEdge ? "Disc" : "Drawn Chevron", "Tag" })
            {
                var shown = widgets.Find(part)!.Object.Get<RectTransform>().ScreenRect;
                Assert.True(shown.Y >= 0f, $"heading {heading}: the pointer's {part} at {shown} leaves the screen");
                foreach (var card in corners)
                    Assert.True(shown.Intersect(card).Width <= 0f || shown.Intersect(card).Height <= 0f, $"heading {heading}: the pointer's {part} at {shown} is under {card}");
            }
        }
    }

    /// The controls each kind of level lays along the bottom: the floor machine's pedals, gear and
    /// hand brake (the tallest stack), the helicopter's stick, power and turn cards, the waiter's
    /// walking stick with its caption.
    public static TheoryData<int, string[]> BottomControls => new()
    {
        { 6, ["Arrow Steering", "Gas", "Gear", "HandBrake"] },
        { 7, ["HeliControls/Stick", "Power", "Turn"] },
        { 9, ["Walking Stick", "HumanControls/Caption"] },
    };

    [Theory]
    [MemberData(nameof(BottomControls))]
    public void WhicheverWayThePlayerFacesThePointerAndItsDistanceStayClearOfTheControlsAlongTheBottom(int level, string[] controlNames)
    {
        using var run = Playing(level, out var pointer);
        var player = SceneObject.FindWithTag("Player") ?? run.Named("Helicopter");
        var start = player.Transform.Position;
        var controls = controlNames.Select(n => n.Split('/') is [var panel, var part] ? run.Named(panel).Transform.Find(part)!.Object : run.Named(n))
            .Where(c => c.ActiveInHierarchy)
            .Select(c => (c.Name, Rect: c.Get<RectTransform>().ScreenRect)).ToList();
        Assert.True(controlNames.Length == controls.Count, $"shown: {string.Join(", ", controls.Select(c => c.Name))}");
        bool fromEdge = false;
        for (float heading = 0f; heading < 360f; heading += 20f)
        {
            if (player.GetComponent<VehicleController>() is { } vehicle) vehicle.PlaceAt(start, heading);
            else
            {
                player.Transform.Position = start;
                player.Transform.EulerAngles = new Vector3(0f, heading, 0f);
            }
            run.Host.Advance(1.5f);
            fromEdge |= pointer.PointsFromEdge;
            var shown = run.Named(pointer.PointsFromEdge ? "Arrow" : "Marker");
            foreach (var part in shown.GetComponentsInChildren<RectTransform>())
                foreach (var (name, rect) in controls)
                {
                    var overlap = part.ScreenRect.Intersect(rect);
                    Assert.True(overlap.Width <= 0f || overlap.Height <= 0f,
                        $"level {level}, heading {heading}: the pointer's {part.Object.Name} at {part.ScreenRect} stands over {name} at {rect}");
                }
        }
        Assert.True(fromEdge, "no heading put the goal out of view");
    }

    [Theory]
    [InlineData(1, "UNSTICK")]
    [InlineData(2, "BACK ON ROAD")]
    [InlineData(3, "UNSTICK")]
    [InlineData(4, "BACK ON ROAD")]
    [InlineData(6, "UNSTICK")]
    public void KeyRsButtonSaysBackOnRoadWhereTheWayRunsOnTheRoadsAndUnstickWhereItLiesOnThePlot(int level, string caption)
    {
        using var run = Playing(level, out _);
        var button = run.Named("BackOnRoad");
        Assert.True(button.ActiveInHierarchy);
        Assert.Equal(caption, run.TextOf(button.Transform.Find("Caption")!.Object));
    }

    [Fact]
    public void KeyRPutsTheRollerOutsideThePlotBackOnItsLapAtRest()
    {
        using var run = GameRun.AtLevel(1);
        run.Host.Advance(3.5f);
        Assert.True(run.Named("BackOnRoad").ActiveInHierarchy);
        var roller = SceneObject.FindWithTag("Player")!;
        roller.Get<VehicleController>().PlaceAt(new Vector3(40f, 0f, 10f), 90f);
        run.Host.Advance(1f);

        run.Press(Key.R);
        var at = roller.Transform.Position;
        Assert.Equal(20f, at.X, 0.1f);
        Assert.InRange(at.Z, 5f, 15f);
        Assert.Equal(0f, Angles.Signed(roller.Transform.EulerAngles.Y), 1f);
    }

    [Fact]
    public void InLevelFourThePointerLeadsThroughTheGateWhereverTheTruckIsOutsideTheFence()
    {
        using var run = Playing(4, out var pointer);
        var truck = SceneObject.FindWithTag("Player")!.Get<VehicleController>();
        Assert.Equal("Gate Approach", pointer.Current?.Name);

        // Alongside the plot's east fence, level with the parking: still by way of the gate.
        truck.PlaceAt(new Vector3(28f, 0f, 14f), 0f);
        run.Host.Frame();
        Assert.Equal("Gate Approach", pointer.Current?.Name);

        truck.PlaceAt(new Vector3(SitePlan.AccessRoadX, 0f, -6f), 0f);
        run.Host.Frame();
        Assert.Equal("Parking Place", pointer.Current?.Name);
    }

    [Fact]
    public void InLevelTwoThePointerLeadsToTheTurnTheGateTheBayAndThenEachPanelAndItsWall()
    {
        using var run = Playing(2, out var pointer);
        Assert.Equal("Turn Off", pointer.Current?.Name);
        // The turn lies ahead, its marker's place up where the briefing stands: the marker sinks
        // towards the turn, clear of the briefing, until the briefing is put away; then it stands
        // over the turn.
        var marker = run.Named("Marker");
        var briefing = run.Named("MissionBriefing").Get<RectTransform>().ScreenRect;
        var over = ScreenOf(pointer.Current!.Transform.Position + new Vector3(0, 2.2f, 0));
        Assert.False(pointer.PointsFromEdge, "the turn off the highway shows ahead from the start");
        foreach (var part in new[] { "Drawn Chevron", "Tag" })
        {
            var shown = marker.Transform.Find(part)!.Object.Get<RectTransform>().ScreenRect;
            Assert.True(shown.Intersect(briefing).Width <= 0f || shown.Intersect(briefing).Height <= 0f, $"the marker's {part} at {shown} is under the briefing at {briefing}");
        }
        Assert.True(marker.Get<RectTransform>().Position.Y > over.Y + 1f, $"the marker at {marker.Get<RectTransform>().Position} has not sunk from {over}");
        run.Press(Key.Enter);
        run.Host.Frame();
        Assert.False(pointer.PointsFromEdge);
        Assert.True(Vector2.Distance(marker.Get<RectTransform>().Position, over) < 10f, $"the marker at {marker.Get<RectTransform>().Position}, its place at {over}");

        // At the turn, the way goes on to the gate.
        var truck = SceneObject.FindWithTag("Player")!.Get<VehicleController>();
        truck.PlaceAt(new Vector3(SitePlan.AccessRoadX - 5f, 0f, SitePlan.EastboundLaneZ), 90f);
        run.Host.Frame();
        Assert.Equal("Gate Approach", pointer.Current?.Name);

        truck.PlaceAt(new Vector3(SitePlan.AccessRoadX, 0f, -6f), 0f);
        run.Host.Frame();
        Assert.Equal("Parking Place", pointer.Current?.Name);

        string[] then = ["part1Loader", "part1", "part2Loader", "part2", "part3Loader", "part3"];
        foreach (var goal in then)
        {
            run.Director.MissionDone();
            run.Host.Frame();
            Assert.Equal(goal, pointer.Current?.Name);
        }
        run.Director.MissionDone();
        run.Host.Frame();
        Assert.Null(pointer.Current);
    }

    /// In level 2 the crane's hook over the marked panel stands where the panel's marker would, and,
    /// with the panel taken, the panel hangs where its wall site's marker would: the marker steps out
    /// of the way of both, so that the hook shows as it comes down and the panel as it is set.
    [Fact]
    public void InLevelTwoTheMarkerKeepsClearOfTheCranesHookAndTheLoadOnIt()
    {
        using var run = Playing(2, out var pointer);
        run.Manager.HideMsn();
        run.Director.MissionDone();   // the loader is parked: the crane's turn
        run.Host.Advance(1.5f);
        var hook = SceneObject.FindWithTag("Hook")!;
        var anchor = run.Named("Hook Anchor").Transform;
        var hookParts = hook.GetComponentsInChildren<MeshRenderer>();
        var marker = run.Named("Marker").Transform;
        void AssertClearOf(List<MeshRenderer> parts, string what)
        {
            Assert.False(pointer.PointsFromEdge, $"the arrow shows for the goal in plain view under the {what}");
            var screen = GameHost.Current!.Input.ScreenSize;
            var seen = ScreenExtent.Of(Camera.Main!, screen, parts, hook.Transform.Position, 0f)!.Value;
            var place = ScreenOf(pointer.Current!.Transform.Position + new Vector3(0f, 2.2f, 0f));
            Assert.True(Rect.FromMinMax(seen.Min - new Vector2(30f), seen.Max + new Vector2(30f)).Contains(place),
                $"the {what} at {seen} is not where the marker would stand, at {place}");
            foreach (var part in new[] { "Drawn Chevron", "Tag" })
            {
                var shown = marker.Find(part)!.Object.Get<RectTransform>().ScreenRect;
                var overlap = shown.Intersect(seen);
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"the marker's {part} at {shown} stands over the {what} at {seen}");
            }
        }

        var panel = run.Named("part1Loader");
        Assert.Same(panel, pointer.Current);
        anchor.Position = panel.Transform.Position + new Vector3(0f, 2.6f, 0f);
        run.Host.Advance(3f);
        AssertClearOf(hookParts, "hook");

        // Lowered onto it, the hook takes the panel, and the way goes on to its wall site; carried
        // towards it, the panel hangs where the site's marker would stand.
        anchor.Position = panel.Transform.Position;
        run.Host.Advance(0.5f);
        var wall = run.Named("part1");
        Assert.Same(wall, pointer.Current);
        // Between the camera and the marker's place (the camera follows the hook, and keeps looking
        // the same way), short of the site, the panel clear of it.
        var over = wall.Transform.Position + new Vector3(0f, 2.2f, 0f);
        var back = -Camera.Main!.Transform.Forward;
        var reach = wall.Get<BoxCollider>().Size / 2f + new Vector3(2f);
        float along = 0f;
        for (var local = Vector3.Zero; MathF.Abs(local.X) < reach.X && MathF.Abs(local.Z) < reach.Z; along += 0.5f)
            local = wall.Transform.InverseTransformPoint(over + back * along);
        anchor.Position = over + back * along + new Vector3(0f, 0.5f, 0f);
        run.Host.Advance(3f);
        AssertClearOf([.. hookParts, .. panel.GetComponentsInChildren<MeshRenderer>()], "hook and its load");
    }

    /// In level 7, flown straight at the column a little high, the helicopter stands in front of the
    /// column's foot in the view: the marker stands clear of the helicopter rather than hiding it.
    [Fact]
    public void InLevelSevenTheMarkerStandsClearOfTheHelicopterFlownStraightAtTheColumn()
    {
        using var run = Playing(7, out var pointer);
        run.Manager.HideMsn();
        var heli = run.Named("Helicopter").Transform;
        var foot = pointer.Current!.Transform.Position;
        var way = Vector3.Normalize((foot - SitePlan.Helipad) with { Y = 0f });
        var body = heli.Object.Get<Rigidbody>();
        body.UseGravity = false;
        heli.Position = foot - way * 20f + new Vector3(0f, 3f, 0f);
        heli.EulerAngles = new Vector3(0f, MathF.Atan2(way.X, way.Z) * Angles.Rad2Deg, 0f);
        body.Velocity = Vector3.Zero;
        run.Host.Advance(4f);

        var screen = GameHost.Current!.Input.ScreenSize;
        var parts = heli.Object.GetComponentsInChildren<MeshRenderer>().Where(p => !p.Material.Transparent).ToList();
        var seen = ScreenExtent.Of(Camera.Main!, screen, parts, heli.Position, 0f)!.Value;
        var place = ScreenOf(foot + new Vector3(0f, 2.2f, 0f));
        Assert.True(seen.Contains(place), $"the helicopter at {seen} does not stand over the marker's place at {place}");
        Assert.False(pointer.PointsFromEdge);
        foreach (var part in new[] { "Drawn Chevron", "Tag" })
        {
            var shown = run.Named("Marker").Transform.Find(part)!.Object.Get<RectTransform>().ScreenRect;
            var overlap = shown.Intersect(seen);
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"the marker's {part} at {shown} stands over the helicopter at {seen}");
        }
    }
}
