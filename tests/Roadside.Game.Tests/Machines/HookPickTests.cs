/*
 * Lowers a hook onto tagged loads and checks which one HookPick takes, how it carries it and when
 * it may take another. BuildHook sets up the site, MoveTo brings the hook into contact, and the
 * step counter on the mission shows how many loads were taken. HookPick keeps its state in static
 * members, so it outlives a scene unless a new hook resets it.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Machines;

public sealed class HookPickTests : SiteTest
{
    SceneObject hook = null!, first = null!, second = null!;
    MissionAI mission = null!;

    void BuildHook(bool markers = true) => Build(site =>
    {
        mission = AddStepCounter(site);
        // The hook starts ten units up, clear of the loads, so nothing is taken until a test moves
        // it.
        hook = site.Child("Hook").At(0, 10, 0).Tagged("Hook").Kinematic();
        hook.AddComponent<SphereCollider>().IsTrigger = true;
        hook.With<HookPick>(h => h.tagsToBePicked = ["PickAble"]);
        first = Load(site, "First", "PickAble", new Vector3(0, 0, 0), markers);
        second = Load(site, "Second", "PickAble", new Vector3(20, 0, 0), markers);
        site.Child("Other").At(-20, 0, 0).Volume(Vector3.One).Kinematic().Tagged("Untagged");
    });

    [Fact]
    public void TheHookTakesOneLoadAtATimeAndCarriesItsPositionOnly()
    {
        BuildHook();
        first.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        MoveTo(hook, new Vector3(0, 0.5f, 0));
        Assert.Same(first, HookPick.instance!.temp);
        Assert.Equal(1, mission.CurrentCount);
        Assert.True(HookPick.picked);
        Assert.False(HookPick.once);
        // Child 0 is the load's marker, which goes out when the load is taken; the second load's
        // marker stays lit below.
        Assert.False(first.Transform.GetChild(0).Object.ActiveSelf);

        // Carrying the first, the hook passes the second without taking it.
        MoveTo(hook, new Vector3(20, 0.5f, 0));
        Steps(1);
        Assert.Same(first, HookPick.instance.temp);
        Assert.Equal(hook.Transform.Position, first.Transform.Position);
        // The load keeps its own 30° turn because only its position follows the hook.
        Assert.Equal(30f, first.Transform.LocalEulerAngles.Y, 3);
        Assert.True(second.Transform.GetChild(0).Object.ActiveSelf);
        Assert.Equal(new Vector3(20, 0, 0), second.Transform.Position);
        Assert.Equal(1, mission.CurrentCount);
    }

    [Fact]
    public void AfterTheReArmTheLoadStaysWhereItWasAndTheHookTakesTheNext()
    {
        BuildHook();
        MoveTo(hook, new Vector3(0, 0.5f, 0));
        MoveTo(hook, new Vector3(10, 0.5f, 0));
        // The carried load catches up with the hook in this step, so the re-arm leaves it at x =
        // 10.
        Steps(1);

        HookPick.Rearm();
        Assert.Null(HookPick.instance!.temp);
        MoveTo(hook, new Vector3(20, 0.5f, 0));
        Steps(1);
        Assert.Equal(new Vector3(10, 0.5f, 0), first.Transform.Position);
        Assert.Same(second, HookPick.instance.temp);
        Assert.Equal(hook.Transform.Position, second.Transform.Position);
        Assert.Equal(2, mission.CurrentCount);
    }

    [Fact]
    public void TwoLoadsTouchedInTheSameStepGiveOnlyTheFirstToTheHook()
    {
        BuildHook(markers: false);
        second.Transform.Position = new Vector3(0.4f, 0, 0);
        // At x = 0.2 the hook is equally far from the loads at 0 and 0.4 and touches both at once.
        MoveTo(hook, new Vector3(0.2f, 0.5f, 0));
        var taken = HookPick.instance!.temp;
        Assert.NotNull(taken);
        Assert.Equal(1, mission.CurrentCount);
        Steps(2);
        Assert.Equal(hook.Transform.Position, taken.Transform.Position);
        // Which load wins is left open; the test only needs the other one to stay off the hook.
        var left = taken == first ? second : first;
        Assert.NotEqual(hook.Transform.Position, left.Transform.Position);
    }

    [Fact]
    public void ObjectsWithOtherTagsAreLeftAlone()
    {
        BuildHook();
        MoveTo(hook, new Vector3(-20, 0.5f, 0));
        Assert.False(HookPick.picked);
        Assert.Null(HookPick.instance!.temp);
        Assert.Equal(0, mission.CurrentCount);
    }

    [Fact]
    public void ANewHookStartsFree()
    {
        // These are the values of a hook that is carrying, as if left over from an earlier scene;
        // building a new hook must overwrite both.
        HookPick.once = false;
        HookPick.picked = true;
        BuildHook();
        Assert.True(HookPick.once);
        Assert.False(HookPick.picked);
    }
}
