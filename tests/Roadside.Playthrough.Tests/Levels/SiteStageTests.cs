/*
 * Compares the end of one level with the start of the next, which is built separately and has to
 * look like the same place. Each test lets the autopilot finish the earlier level, notes the poses
 * of what it left, starts the next level on the same host and looks up the matching objects there.
 */
using Roadside.Game;

namespace Roadside.Playthrough.Tests.Levels;

/// What the player builds in a level is what the next level finds there.
public sealed class SiteStageTests
{
    [Fact]
    public void Level4FindsThePitAndTheSpoilHeapAsLevel3LeftThem()
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        RoadsideGame.Install(host);
        RoadsideGame.Start(host, 3);
        host.Input.AddSource(RoadsideGame.AutopilotFor(3)!);
        Assert.True(host.RunUntil(() => RoadsideGame.Outcome == LevelOutcome.Completed, 150f));
        // The last heap has grown to its size by the time the completion panel is read.
        host.Advance(2.5f);
        // Read before level 4 starts and replaces the scene. Only loads without a parent count as
        // heaps lying on the ground.
        var dug = Poses(host, o => o.Name == "Soil Load" && o.Transform.Parent == null);
        float floor = SceneObject.Find("Pit Ground")!.Transform.Position.Y;

        RoadsideGame.Start(host, 4);
        host.Frame();
        var found = Poses(host, o => o.Name == "Spoil Heap" && o.ActiveInHierarchy);

        Assert.Equal(3, dug.Count);
        Assert.Equal(dug.Count, found.Count);
        for (int i = 0; i < dug.Count; i++)
        {
            // Heaps are paired by their rank in height, and may lie up to 0.25 apart, but their
            // sizes must match exactly.
            Assert.True(Vector3.Distance(dug[i].At, found[i].At) < 0.25f, $"heap {i}: dug at {dug[i].At}, found at {found[i].At}");
            Assert.Equal(dug[i].Size, found[i].Size);
        }
        Assert.Equal(floor, SceneObject.Find("Dug Pit")!.Transform.Position.Y, 3);
    }

    [Fact]
    public void Level10FindsTheCustomerAndHisCakeAsLevel9LeftThem()
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        RoadsideGame.Install(host);
        RoadsideGame.Start(host, 9);
        host.Input.AddSource(RoadsideGame.AutopilotFor(9)!);
        Assert.True(host.RunUntil(() => RoadsideGame.Outcome == LevelOutcome.Completed, 60f));
        var served = (Cake: Pose("Strawberry Cake"), Customer: Pose("Customer"));

        RoadsideGame.Start(host, 10);
        host.Frame();
        var found = (Cake: Pose("Strawberry Cake"), Customer: Pose("Customer"));

        Assert.True(Vector3.Distance(served.Cake.At, found.Cake.At) < 0.01f, $"served at {served.Cake.At}, found at {found.Cake.At}");
        // For unit rotations a dot product near 1 means the same turn. This bound allows about 1.6
        // degrees.
        Assert.True(Quaternion.Dot(served.Cake.Turn, found.Cake.Turn) > 0.9999f);
        Assert.True(Vector3.Distance(served.Customer.At, found.Customer.At) < 0.01f);
    }

    static (Vector3 At, Quaternion Turn) Pose(string name)
    {
        var o = SceneObject.Find(name)!.Transform;
        return (o.Position, o.Rotation);
    }

    /// <summary>
    /// Sorting by height gives both levels' heaps a common order, whatever order the scenes hold
    /// them in. The list is made at once and holds plain values, so it outlives the scene it was
    /// read from.
    /// </summary>
    static List<(Vector3 At, Vector3 Size)> Poses(GameHost host, Func<SceneObject, bool> which) =>
        host.Scenes.ActiveScene.Objects.Where(o => !o.IsDestroyed && which(o))
            .Select(o => (o.Transform.Position, o.Transform.LocalScale)).OrderBy(p => p.Position.Y).ToList();
}
