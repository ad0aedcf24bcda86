/*
 * Checks how Time.TimeScale governs game time and what runs on it: fixed steps, waits, delayed
 * calls and tweens. host.Advance counts unscaled time, so frames go on at scale 0 while game time
 * stands still. Clockwork gathers counters for the different kinds of work, and Chain notes the
 * game time at which successive waits end.
 */
namespace Roadside.Platform.Tests.Loop;

public sealed class TimeScaleTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// Something of every kind that runs on game time, counting what it sees.
    sealed class Clockwork : Component
    {
        public int Frames, Steps, Ticks, Calls;

        protected override void onBegin()
        {
            StartRoutine(Ticking());
            invokeLater(nameof(Ring), 0.5f);
            Transform.TweenLocalX(10f, 1f).SetEase(Ease.Linear);
        }

        protected override void onFrame() => Frames++;

        protected override void onPhysicsStep() => Steps++;

        public void Ring() => Calls++;

        IEnumerator<Wait> Ticking()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                Ticks++;
            }
        }
    }

    [Fact]
    public void TimeScaleZeroFreezesEverythingOnGameTimeWhileFrameHooksRun()
    {
        Clockwork c = null!;
        host.Scenes.LoadNow(s => c = s.Add("Clockwork").AddComponent<Clockwork>());
        host.Advance(0.25f);
        var before = (c.Steps, c.Ticks, c.Calls, X: c.Transform.LocalPosition.X, Time.GameTime);
        // Ticks have fallen due at 0.1 and 0.2 s; the call at 0.5 s has not.
        Assert.Equal((2, 0), (before.Ticks, before.Calls));

        Time.TimeScale = 0f;
        host.Advance(2f);
        Assert.Equal(before, (c.Steps, c.Ticks, c.Calls, c.Transform.LocalPosition.X, Time.GameTime));
        // At 60 frames a second, the first 0.25 s gives 15 and the frozen 2 s gives 120.
        Assert.Equal(15 + 120, c.Frames);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.True(Time.UnscaledDeltaTime > 0f);

        Time.TimeScale = 1f;
        host.Advance(1f);
        // Game time is now 1.25 s: twelve ticks of 0.1 s, the call at 0.5 s once, and the 1 s
        // tween at its end.
        Assert.Equal((12, 1, 10f), (c.Ticks, c.Calls, c.Transform.LocalPosition.X));
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0.1f, 5)]
    [InlineData(0f, 0)]
    public void FixedStepsOfTwentyMillisecondsFollowTheTimeScale(float scale, int stepsPerSecond)
    {
        Time.TimeScale = scale;
        long start = host.FixedSteps;
        host.Advance(1f);
        // A step takes 0.02 s of game time, so one unscaled second at scale 0.5 holds 0.5 / 0.02 =
        // 25.
        Assert.Equal(stepsPerSecond, host.FixedSteps - start);
        Assert.Equal(scale, Time.GameTime, 4);
        Assert.Equal(1.0, Time.UnscaledTime, 4);
    }

    sealed class Chain : Component
    {
        public readonly List<double> Links = [];

        protected override void onBegin() => StartRoutine(Links10());

        IEnumerator<Wait> Links10()
        {
            for (int i = 0; i < 10; i++)
            {
                yield return Wait.Seconds(0.13f);
                Links.Add(Time.GameTime);
            }
        }
    }

    [Fact]
    public void ChainedWaitsEndInTheFrameTheirTimeFallsInAndDoNotDrift()
    {
        Chain chain = null!;
        host.Scenes.LoadNow(s => chain = s.Add("Chain").AddComponent<Chain>());
        host.Frame();
        double start = Time.GameTime;
        // A link of 0.13 s is 7.8 frames. Rounded up to 8 each time, ten links would need 80
        // frames; these are 79, so drift shows up as a missing link.
        host.Advance(1.3f + 1f / 60);
        // Ten links of 0.13 s end at 1.3 s, in the frame that reaches it; not a frame per link later.
        Assert.Equal(10, chain.Links.Count);
        for (int i = 0; i < 10; i++)
        {
            double due = start + 0.13 * (i + 1);
            Assert.InRange(chain.Links[i] - due, -1e-4, 1.0 / 60);
        }
    }
}
