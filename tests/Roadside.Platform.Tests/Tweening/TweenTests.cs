/*
 * Checks tweens, timers and a shake by stepping a GameHost and reading the box's transform or the
 * callbacks that ran. xUnit builds a new instance for each test, so the constructor gives each one
 * its own host and a scene holding one object, Box, and Dispose ends that host. A test starts its
 * tweens, moves time on with Advance (seconds) or Frame, then asserts. The expected numbers count
 * on 60 frames a second.
 */
namespace Roadside.Platform.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    readonly GameHost host = new();
    readonly Transform box;

    public TweenTests()
    {
        box = host.Scenes.LoadNow(s => s.Add("Box")).Roots[0].Transform;
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATweenWaitsItsDelayThenEasesToTheEndAndCompletesOnce()
    {
        // The delay takes 0 to 0.5 s and the movement 0.5 to 1.5 s, so Y reads 0, then 2, then 4.
        // The extra second at the end would expose a second completion.
        int completions = 0, updates = 0;
        box.TweenLocalPosition(new Vector3(0, 4, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnUpdate(() => updates++).OnComplete(() => completions++);
        host.Advance(0.5f);
        Assert.Equal(0f, box.LocalPosition.Y, 3);
        host.Advance(0.5f);
        Assert.Equal(2f, box.LocalPosition.Y, 1);
        host.Advance(0.5f);
        Assert.Equal(new Vector3(0, 4, 0), box.LocalPosition);
        host.Advance(1f);
        Assert.Equal(1, completions);
        // One second of movement is about 60 frames. Updates during the delay would add some 30
        // more and break the range.
        Assert.InRange(updates, 59, 62);
    }

    [Fact]
    public void ACompletionWithAnArgumentRunsOnItWhenTheTweenCompletesAndNotWhenItIsKilled()
    {
        var reached = new List<Transform>();
        // A second OnComplete adds to the first instead of replacing it: the name change and the
        // list entry must both happen.
        box.TweenLocalX(1f, 0.5f).OnComplete(static t => t.Object.Name += " reached", box)
            .OnComplete(reached.Add, box);
        var killed = host.Scenes.ActiveScene.Add("Killed").Transform;
        killed.TweenLocalX(1f, 0.5f).OnComplete(reached.Add, killed).Kill();
        host.Advance(1f);
        Assert.Equal([box], reached);
        Assert.Equal("Box reached", box.Object.Name);
    }

    [Fact]
    public void TimersChainedThroughTheirCompletionsDoNotDrift()
    {
        var ends = new List<double>();
        // 0.13 s is 7.8 frames. If each link started in the frame that noticed the last one's end,
        // it would take 8 whole frames, and ten links 80 frames or 1.33 s, too long for the 1.3 s
        // below.
        void Next()
        {
            if (ends.Count < 10) box.Timer(0.13f).OnComplete(() => { ends.Add(Time.GameTime); Next(); });
        }
        double start = Time.GameTime;
        Next();
        host.Advance(1.3f);
        // Each link starts where the last one ended, so the tenth ends in the frame that reaches 1.3 s.
        Assert.Equal(10, ends.Count);
        Assert.InRange(ends[^1] - start, 1.3 - 1e-4, 1.3 + 1.0 / 60);
    }

    [Fact]
    public void KillingByTargetStopsWhereItIsWithoutCompleting()
    {
        bool completed = false;
        var tween = box.TweenScale(3f, 1f).OnComplete(() => completed = true);
        host.Advance(0.5f);
        var halfway = box.LocalScale;
        Assert.Equal(1, Tweens.Kill(box));
        host.Advance(1f);
        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.Equal(halfway, box.LocalScale);
        Assert.False(Tweens.IsTweening(box));

        // Kill with completion jumps to the end instead.
        box.TweenScaleY(5f, 1f).OnComplete(() => completed = true);
        // The flag is still false from the first half and no frame runs in between, so the
        // callback and the final scale must both come from this call.
        box.KillTweens(complete: true);
        Assert.True(completed);
        Assert.Equal(5f, box.LocalScale.Y);
    }

    [Fact]
    public void ATweenWhoseValueCannotBeSetIsLoggedAndStopsWhileTheOthersGoOn()
    {
        using var log = Log.Capture();
        bool completed = false;
        // The setter throws on its first use. The error must name the object, end this tween
        // without completing it, and leave the one started after it running.
        var broken = Tweens.Float(box, box.Object, () => 0f, _ => throw new ObjectDisposedException("slider"), 1f, 0.5f)
            .OnComplete(() => completed = true);
        box.TweenLocalY(3f, 0.5f);
        host.Advance(1f);
        Assert.False(broken.IsActive);
        Assert.False(completed);
        Assert.Equal(3f, box.LocalPosition.Y);
        Assert.Single(log.Lines, l => l.IsError && l.Message.Contains("'Box'"));
    }

    [Fact]
    public void ATweenDiesWithItsObjectWithoutCompleting()
    {
        bool completed = false;
        box.TweenLocalY(1f, 1f).OnComplete(() => completed = true);
        SceneObject.Destroy(box.Object);
        host.Advance(2f);
        Assert.False(completed);
    }

    [Fact]
    public void AHandleKeptPastItsTweensEndLeavesTheTweenThatReusesItsStateAlone()
    {
        var old = box.TweenLocalX(1f, 0.1f);
        host.Advance(0.5f);
        var other = host.Scenes.ActiveScene.Add("Other").Transform;
        bool completed = false;
        var reuse = other.TweenLocalY(4f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        Assert.Equal(1, host.Tweens.Count);

        // If these calls reached the tween now using the state, the 5 s delay would hold it at 0,
        // InBounce would put it near 0.94 instead of 2 halfway, and the callback would throw.
        old.SetEase(Ease.InBounce).SetDelay(5f).OnComplete(() => throw new InvalidOperationException("not mine"));
        old.Kill(complete: true);
        Assert.False(old.IsActive);
        Assert.True(reuse.IsActive);
        host.Advance(0.5f);
        Assert.Equal(2f, other.LocalPosition.Y, 1);
        old.Kill();
        host.Advance(0.6f);
        Assert.True(completed);
        Assert.Equal(4f, other.LocalPosition.Y);
        Assert.Equal(1f, box.LocalPosition.X);
    }

    [Theory]
    [InlineData(350f, 10f, 0f)]   // through 0, not back through 180
    [InlineData(10f, 300f, 335f)]
    public void RotationTurnsTheShortWayAndEndsExactlyOnTheAngles(float from, float to, float halfway)
    {
        box.LocalEulerAngles = new Vector3(0, from, 0);
        box.TweenLocalRotation(new Vector3(0, to, 0), 1f).SetEase(Ease.Linear);
        host.Advance(0.5f);
        // Delta compares across the 0/360 seam. From 10 to 300 the short way is -70 degrees, so
        // halfway is 10 - 35 = -25, or 335; the tolerance covers one frame's turn, 70 / 60 = 1.2
        // degrees.
        Assert.InRange(Angles.Delta(halfway, box.LocalEulerAngles.Y), -1.5f, 1.5f);
        host.Advance(0.5f);
        Assert.Equal(new Vector3(0, to, 0), box.LocalEulerAngles);
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthFadesAndEndsWhereItBegan()
    {
        box.LocalPosition = new Vector3(1, 2, 3);
        var origin = box.LocalPosition;
        box.ShakePosition(1f, strength: 0.5f, vibrato: 20, randomness: 90f);
        var distances = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            distances.Add(Vector3.Distance(origin, box.LocalPosition));
        }
        Assert.All(distances, d => Assert.InRange(d, 0f, 0.5001f));
        Assert.True(distances.Take(20).Max() > 0.2f, "it shakes");
        // Compares the peak of frames 51 to 59 with that of the first 20, since a single frame may
        // pass close to the origin at full strength.
        Assert.True(distances.Skip(50).Take(9).Max() < distances.Take(20).Max() / 2, "it fades out");
        host.Frame();
        Assert.Equal(origin, box.LocalPosition);
    }
}
