/*
 * Checks when components hear their hooks: creating, beginning, enabling, stepping, per-frame work
 * and destroying. A test builds a scene through host.Scenes.LoadNow, drives time with host.Frame,
 * and compares what happened with the expected order. Small nested components do the reporting:
 * Recorder, Switchable and Spawner append to the static Calls list, while the others keep their
 * results in fields. Tests clear the list midway to look at one phase alone.
 */
namespace Roadside.Platform.Tests.Loop;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// Static so that the nested components can write to it without a reference to the test. xUnit
    /// builds a new instance for each test, so the Clear in the constructor gives each one an empty
    /// list.
    /// </summary>
    static readonly List<string> Calls = [];
    readonly GameHost host = new();

    public LifecycleTests() => Calls.Clear();

    public void Dispose() => host.Dispose();

    sealed class Recorder : Component
    {
        public string Label = "";
        protected override void onCreate() => Calls.Add(Label + ".create");
        protected override void onBegin() => Calls.Add(Label + ".begin");
        protected override void onFrame() => Calls.Add(Label + ".frame");
    }

    [Fact]
    public void SceneComponentsAllCreateBeforeAnyBeginsAndLateActivationCreatesThen()
    {
        SceneObject late = null!;
        host.Scenes.LoadNow(s =>
        {
            // Labels are set after AddComponent returns, yet the log reads "a.create": onCreate
            // waits until the builder has run.
            s.Add("A").AddComponent<Recorder>().Label = "a";
            s.Add("B").AddComponent<Recorder>().Label = "b";
            late = s.Add("Late");
            late.AddComponent<Recorder>().Label = "late";
            late.SetActive(false);
        });
        Assert.Equal(["a.create", "b.create"], Calls);
        host.Frame();
        Assert.Equal(["a.create", "b.create", "a.begin", "b.begin", "a.frame", "b.frame"], Calls);

        Calls.Clear();
        late.SetActive(true);
        Assert.Equal(["late.create"], Calls);
        Calls.Clear();
        host.Frame();
        // The latecomer begins before any onFrame of this frame, and its own onFrame still follows
        // in the same frame.
        Assert.Equal(["late.begin", "a.frame", "b.frame", "late.frame"], Calls);
    }

    sealed class Switchable : Component
    {
        public string Label = "";
        protected override void onBegin() => Calls.Add(Label + ".begin");
        protected override void onFrame() => Calls.Add(Label + ".frame");
        protected override void onPhysicsStep() => Calls.Add(Label + ".step");
        protected override void onEnable() => Calls.Add(Label + ".enable");
        protected override void onDisable() => Calls.Add(Label + ".disable");
    }

    [Fact]
    public void DisabledComponentsGetNoHooksAndBeginOnlyOnceEnabled()
    {
        Switchable lamp = null!;
        host.Scenes.LoadNow(s =>
        {
            lamp = s.Add("Lamp").AddComponent<Switchable>();
            lamp.Label = "lamp";
            lamp.Enabled = false;
        });
        // A fixed step is 0.02 s, so a frame of this length has room for one onPhysicsStep; a
        // frame of 1/60 s may have none.
        host.Frame(0.02f);
        Assert.Empty(Calls);

        lamp.Enabled = true;
        host.Frame(0.02f);
        Assert.Equal(["lamp.enable", "lamp.begin", "lamp.step", "lamp.frame"], Calls);

        Calls.Clear();
        lamp.Enabled = false;
        host.Frame(0.02f);
        lamp.Object.SetActive(false);
        lamp.Enabled = true; // on an inactive object: nothing to hear yet
        lamp.Object.SetActive(true);
        // Traced: Enabled = false logs the disable; the frame is silent; switching the object off
        // is silent because the component was off already; Enabled = true is silent because the
        // object is off; switching the object on logs the enable.
        Assert.Equal(["lamp.disable", "lamp.enable"], Calls);
    }

    sealed class Spawner : Component
    {
        public SceneObject Template = null!;
        public int Spawned;
        protected override void onFrame()
        {
            // The comparison uses the old value: 0 on the first frame lets the body run, and later
            // frames return early, so one copy is made however many frames pass.
            if (Spawned++ > 0) return;
            SceneObject.Instantiate(Template);
            Calls.Add("spawned");
        }
    }

    [Fact]
    public void ObjectsMadeDuringAFrameCreateAtOnceAndBeginBeforeTheirFirstStep()
    {
        host.Scenes.LoadNow(s =>
        {
            var template = s.Add("Template");
            template.AddComponent<Recorder>().Label = "copy";
            template.AddComponent<Switchable>().Label = "copy";
            template.SetActive(false);
            s.Add("Spawner").AddComponent<Spawner>().Template = template;
        });
        host.Frame(0.02f);
        // The template is inactive, so its copy is too: switched on, it is created then and there.
        Assert.Equal(["spawned"], Calls);

        // The search finds the inactive template as well; Last relies on the copy, made later,
        // coming after it.
        var copy = SceneObject.FindObjectsOfType<Recorder>(includeInactive: true).Last().Object;
        Calls.Clear();
        copy.SetActive(true);
        Assert.Equal(["copy.create", "copy.enable"], Calls);
        Calls.Clear();
        host.Frame(0.02f);
        // The copy carries two components, hence two begins and two frames; only Switchable
        // reports steps, hence the single step. Both begins come before it.
        Assert.Equal(["copy.begin", "copy.begin", "copy.step", "copy.frame", "copy.frame"], Calls);
    }

    sealed class Timer3 : Component
    {
        /// <summary>
        /// Negative means not ended yet; the waiting loop in the timer test depends on that.
        /// </summary>
        public double EndedAt = -1;
        protected override void onBegin() =>
            Transform.Timer(3f).OnComplete(() => EndedAt = Time.GameTime);
    }

    /// Counts one per-frame hook and, the first time it runs, may wake an object that sleeps.
    sealed class Waker : Component
    {
        public string Hook = "";
        public SceneObject? Wakes;
        public int Runs;

        void Ran(string hook)
        {
            if (hook != Hook) return;
            Runs++;
            // The pattern is false for null and for an object already switched on, so later runs
            // leave a woken object alone.
            if (Wakes is { ActiveSelf: false }) Wakes.SetActive(true);
        }

        protected override void onFrame() => Ran("onFrame");
        protected override void onPhysicsStep() => Ran("onPhysicsStep");
        protected override void onLateFrame() => Ran("onLateFrame");
    }

    /// <summary>
    /// The sleeper is built before the waker, so waking it mid-pass may put a component ahead of
    /// the one now running. If the pass lost its place, the waker could run twice or Middle be
    /// skipped; the counts (0, 1, 1, 1) rule out both, and the sleeper first runs in the next
    /// frame.
    /// </summary>
    [Theory]
    [InlineData("onFrame")]
    [InlineData("onPhysicsStep")]
    [InlineData("onLateFrame")]
    public void AHookThatWakesAnObjectBuiltEarlierRunsOnceAndEveryOtherComponentStillRuns(string hook)
    {
        Waker sleeper = null!, waker = null!, middle = null!, last = null!;
        host.Scenes.LoadNow(s =>
        {
            var asleep = s.Add("Asleep");
            sleeper = asleep.AddComponent<Waker>();
            asleep.SetActive(false);
            waker = s.Add("Waker").AddComponent<Waker>();
            waker.Wakes = asleep;
            middle = s.Add("Middle").AddComponent<Waker>();
            last = s.Add("Last").AddComponent<Waker>();
            foreach (var w in new[] { sleeper, waker, middle, last }) w.Hook = hook;
        });

        // A frame as long as one fixed step gives onPhysicsStep one run per frame, so the same
        // counts fit all three hooks.
        host.Frame(Time.FixedDeltaTime);
        Assert.Equal((0, 1, 1, 1), (sleeper.Runs, waker.Runs, middle.Runs, last.Runs));
        host.Frame(Time.FixedDeltaTime);
        Assert.Equal((1, 2, 2, 2), (sleeper.Runs, waker.Runs, middle.Runs, last.Runs));
    }

    sealed class Undertaker : Component
    {
        public Component? Next;
        /// <summary>
        /// Called while this component is itself being removed, so the new request arrives when the
        /// removal is already under way.
        /// </summary>
        protected override void onDestroy() => SceneObject.Destroy(Next);
    }

    [Fact]
    public void AComponentDestroyedByAnotherOnesOnDestroyLeavesItsObjectAtTheNextFramesEnd()
    {
        SceneObject holder = null!;
        host.Scenes.LoadNow(s => holder = s.Add("Holder"));
        var first = holder.AddComponent<Undertaker>();
        var second = holder.AddComponent<Recorder>();
        first.Next = second;
        host.Frame();
        SceneObject.Destroy(first);
        host.Frame();
        Assert.DoesNotContain(first, holder.Components);
        // This frame's end is the latest at which the second component may go; the test does not
        // check whether it was still there before.
        host.Frame();
        Assert.Empty(holder.Components.OfType<Recorder>());
    }

    [Fact]
    public void ThreeSecondTimerEndsInTheFrameThatReachesThreeSeconds()
    {
        Timer3 timer = null!;
        host.Scenes.LoadNow(s => timer = s.Add("T").AddComponent<Timer3>());
        host.Frame();
        double started = Time.GameTime;
        while (timer.EndedAt < 0 && Time.GameTime < 10) host.Frame();
        // At 60 frames a second, 3 s is 180 frames. One frame late gives about 3.01667, just above
        // the upper bound of 3.01657; the 1e-4 margins absorb rounding. If the loop gave up at 10
        // s, EndedAt is still -1 and the check fails.
        Assert.InRange(timer.EndedAt - started, 3.0 - 1e-4, 3.0 + 1.0 / 60 - 1e-4);
    }
}
