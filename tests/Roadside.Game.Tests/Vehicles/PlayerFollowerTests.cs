/*
 * Checks when a walker sets off after its target, when it stops and which clip it plays meanwhile.
 * BuildWalker stands the walker at the origin with the target straight ahead, so the starting
 * distance alone decides between following, staying because it is close, and staying because it is
 * out of range.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Vehicles;

public sealed class PlayerFollowerTests : SiteTest
{
    SceneObject walker = null!, target = null!;
    PlayerFollower follower = null!;
    LegacyAnimation clips = null!;

    void BuildWalker(float targetDistance, int range = 20) => Build(site =>
    {
        site.Child("Ground").At(0, -0.5f, 0).Collides(new Vector3(200, 1, 200));
        target = site.Child("Owner").At(0, 0, targetDistance);
        walker = Prefabs.Walker(site, "Worker", Vector3.Zero, 0f, Prefabs.WorkerLook, range);
        follower = walker.Get<PlayerFollower>();
        follower.targetPlayer = target.Transform;
        clips = walker.Get<LegacyAnimation>();
    });

    float Distance => Vector3.Distance(Flat(walker.Transform.Position), Flat(target.Transform.Position));

    /// <summary>
    /// Height is dropped, so distances are measured along the ground.
    /// </summary>
    static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    [Fact]
    public void ATargetWithinRangeIsFollowedAtAWalkUntilTheWalkerHasComeCloseThenItIdles()
    {
        BuildWalker(15f);
        Assert.Equal("Idle", clips.Current?.Name);
        RunTo(2);
        Assert.Equal("Walk", clips.Current?.Name);
        Assert.True(walker.Get<Animator>().GetBool("Walk"));
        // From 15 m, this means it has walked between 1.4 and 3.5 m in the first two seconds.
        Assert.InRange(Distance, 11.5f, 13.6f);
        RunTo(12);
        Assert.InRange(Distance, 2.5f, 3.05f);
        Assert.Equal("Idle", clips.Current?.Name);
        Assert.False(walker.Get<Animator>().GetBool("Walk"));
        Assert.Contains("InSide Outer IF", Log.Messages);

        // Arrived for good: the target moving off again is not followed.
        target.Transform.Position = new Vector3(0, 0, 28);
        // The walker stands near z 12, so the target is now about 16 m off. That is within the
        // range of 20, so range is not what keeps the walker still.
        RunTo(14);
        Assert.True(Distance > 8f);
    }

    [Fact]
    public void AWalkerThatStartsCloseToItsTargetNeverFollows()
    {
        BuildWalker(2.5f);
        RunTo(0.5);
        // At 10 m the target is in range, so only the close start explains why the walker stays.
        target.Transform.Position = new Vector3(0, 0, 10);
        RunTo(3);
        Assert.Equal(10f, Distance, 1);
    }

    [Fact]
    public void ATargetBeyondRangeIsNotFollowedAndTheClipIsLeftAlone()
    {
        BuildWalker(25f);
        RunTo(3);
        Assert.Equal(25f, Distance, 1);
        Assert.Equal("Idle", clips.Current?.Name);
        Assert.StartsWith("Distance: 25", Log.Messages.First(m => m.StartsWith("Distance")));
    }
}
