using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

/// Level 2's hook height tag as the crane brings its hook to the first panel on the parked truck
/// and then to the panel's wall site: all the way, the tag stands beside the hook clear of the
/// pointer's marker, of the goal under the marker and of the crane's control cards.
public sealed class HookHeightTagTests
{
    [Fact]
    public void OnTheWayToThePanelAndToItsWallTheTagCoversNeitherTheGoalNorTheMarkerNorACard()
    {
        using var run = GameRun.AtLevel(2);
        run.Host.Advance(3.5f);
        var truck = SceneObject.FindWithTag("Player")!.Get<VehicleController>();
        truck.PlaceAt(Level2Scene.Bay + new Vector3(0f, 0f, 1.5f), 0f);
        Assert.True(run.Host.RunUntil(() => run.Director.CurrentCount == 1, 3f), "the truck did not park");
        run.Host.Advance(1.5f);

        var pointer = run.LevelRoot(2).Get<ObjectivePointer>();
        var tag = run.Named("Hook Height").Get<RectTransform>();
        var cards = new[] { "Slew Controls", "Trolley Controls", "Hook Controls" }.Select(n => run.Named(n).Get<RectTransform>()).ToArray();
        var hook = SceneObject.FindWithTag("Hook")!.Transform;
        var crane = new CraneOperator(run.Player);
        var screen = run.Host.Input.ScreenSize;
        var faults = new List<string>();

        void Look(string leg)
        {
            if (!tag.Object.ActiveInHierarchy || pointer.Current is not { } goal) return;
            var at = tag.ScreenRect;
            // The goal's lifting point and the middle of its box (a panel hangs under its point).
            var box = goal.GetComponent<BoxCollider>();
            bool overGoal = new[] { goal.Transform.Position, box == null ? goal.Transform.Position : goal.Transform.TransformPoint(box.Center) }
                .Select(p => Camera.Main!.WorldToScreenPoint(p, screen))
                .Any(seen => seen.Z > 0f && at.Contains(new Vector2(seen.X, seen.Y)));
            bool overMarker = pointer.MarkerBox(out var marker) && Overlap(at, marker);
            var card = cards.FirstOrDefault(c => Overlap(at, c.ScreenRect));
            if (overGoal || overMarker || card != null)
                faults.Add($"{leg} at {Time.GameTime:0.0} s: tag {at} over {(overGoal ? "the goal" : overMarker ? "the marker" : card!.Object.Name)}");
        }

        var panel = pointer.Current!;
        Assert.True(run.Host.RunUntil(() =>
        {
            Look("to the panel");
            return HookPick.picked || crane.Bring(panel.Transform.Position, panel.Transform.Position.Y + 0.2f, 11f) && HookPick.picked;
        }, 60f), "the hook never took the panel");
        run.Host.Advance(0.5f);
        var site = pointer.Current!;
        Assert.NotSame(panel, site);
        Assert.True(run.Host.RunUntil(() =>
        {
            Look("to the wall");
            return crane.Bring(site.Transform.Position, site.Transform.Position.Y + 5f, 11f);
        }, 60f), "the hook never came over the wall site");
        Assert.True(faults.Count == 0, $"{faults.Count} frames, the first: " + string.Join("; ", faults.Take(3)));
    }

    static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 0f, Height: > 0f };
}
