/*
 * Checks routines, which are iterators yielding Wait values that the host resumes as frames pass,
 * and calls delayed by method name. Make loads a scene with one Waiter and runs a frame, so its
 * tests start from a component already in play. They then move time with Frame or Advance and read
 * the Done list, the ring counter and the routine's handle to see how far things got.
 */
namespace Roadside.Platform.Tests.Loop;

public sealed class RoutineTests : IDisposable
{
    readonly GameHost host = new();
    readonly LogCapture log = Log.Capture();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    sealed class Operation : IAwaitable
    {
        public bool IsDone { get; set; }
    }

    sealed class Waiter : Component
    {
        public readonly List<string> Done = [];
        public Operation Fetch = new();
        public int Rings;

        /// <summary>
        /// Passes four waits in turn and logs each as it ends. With Fetch not done it is held at
        /// the last one after about 1/60 + 0.5 + 0.25 = 0.77 s. Fetch is read when that wait is
        /// reached, not when the routine starts.
        /// </summary>
        public IEnumerator<Wait> AllKinds()
        {
            yield return Wait.Frame();
            Done.Add("frame");
            yield return Wait.Seconds(0.5f);
            Done.Add("seconds");
            yield return Transform.TweenLocalY(2f, 0.25f).Wait();
            Done.Add("tween");
            yield return Wait.For(Fetch);
            Done.Add("operation");
        }

        public void Ring() => Rings++;
    }

    Waiter Make()
    {
        Waiter w = null!;
        host.Scenes.LoadNow(s => w = s.Add("Waiter").AddComponent<Waiter>());
        host.Frame();
        return w;
    }

    [Fact]
    public void ARoutineWaitsForAFrameSecondsATweenAndAnOperation()
    {
        var w = Make();
        var routine = w.StartRoutine(w.AllKinds());
        host.Frame();
        Assert.Equal(["frame"], w.Done);
        host.Advance(0.5f);
        Assert.Equal(["frame", "seconds"], w.Done);
        host.Advance(0.25f);
        Assert.Equal(["frame", "seconds", "tween"], w.Done);
        // Nothing but the operation is left to wait for, so time alone must not end the routine.
        host.Advance(1f);
        Assert.True(routine.IsRunning);
        w.Fetch.IsDone = true;
        host.Frame();
        Assert.Equal(["frame", "seconds", "tween", "operation"], w.Done);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void ARoutineStartedAgainRunsEveryStepEachTimeAndAnOldHandleLeavesItAlone()
    {
        var w = Make();
        var first = w.StartRoutine(w.AllKinds());
        host.Advance(1f);
        w.Fetch.IsDone = true;
        host.Frame();
        Assert.False(first.IsRunning);

        // The ended routine's record serves the next one; the old handle is no handle to it.
        for (int run = 2; run <= 3; run++)
        {
            w.Done.Clear();
            // The old operation is done already; reusing it would let the last wait pass before
            // the check that the routine is still running.
            w.Fetch = new Operation();
            var again = w.StartRoutine(w.AllKinds());
            // Stopping through the ended handle must not touch the new run; the steps expected
            // below would be missing if it did.
            first.Stop();
            Assert.False(first.IsRunning);
            host.Frame();
            host.Advance(0.5f);
            host.Advance(0.25f);
            Assert.Equal(["frame", "seconds", "tween"], w.Done);
            Assert.True(again.IsRunning);
            w.Fetch.IsDone = true;
            host.Frame();
            Assert.Equal(["frame", "seconds", "tween", "operation"], w.Done);
            Assert.False(again.IsRunning);
            first = again;
        }
    }

    public static TheoryData<string> Endings => ["deactivated", "destroyed", "stopped"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void ARoutineStopsWithItsObject(string ending)
    {
        var w = Make();
        var routine = w.StartRoutine(w.AllKinds());
        switch (ending)
        {
            case "deactivated": w.Object.SetActive(false); break;
            case "destroyed": SceneObject.Destroy(w.Object); break;
            default: w.StopAllRoutines(); break;
        }
        // No frame has run since the start, so Done must stay empty; 2 s would otherwise be enough
        // for the first three waits.
        host.Advance(2f);
        Assert.False(routine.IsRunning);
        Assert.Empty(w.Done);
    }

    [Fact]
    public void DelayedCallsFireByNameOnGameTimeAndCanBeCancelled()
    {
        var w = Make();
        w.invokeLater(nameof(Waiter.Ring), 1f);
        w.invokeLater(nameof(Waiter.Ring), 2f);
        host.Advance(1f);
        Assert.Equal(1, w.Rings);
        Assert.True(w.IsInvoking(nameof(Waiter.Ring)));
        // One call is still pending, due at 2 s. Time then runs on to 3 s, so Rings staying at 1
        // shows that it was dropped.
        w.CancelInvoke(nameof(Waiter.Ring));
        host.Advance(2f);
        Assert.Equal(1, w.Rings);

        w.invokeLater("NoSuchMethod", 0f);
        // No frame runs after the call, so invokeLater itself has to log the unknown name.
        Assert.Contains(log.Lines, l => l.IsError && l.Message.Contains("NoSuchMethod"));
    }

    sealed class SelfStopper : Component
    {
        public TimedRoutine Mine;
        public int Steps;
        protected override void onBegin() => Mine = StartRoutine(Run());

        IEnumerator<Wait> Run()
        {
            try
            {
                while (true)
                {
                    // Stops the routine from inside its own body, which carries on to the yield
                    // below; the finally block runs once the iterator is left there. By the third
                    // step onBegin has stored the handle in Mine.
                    if (++Steps == 3) StopRoutine(Mine);
                    yield return Wait.Frame();
                }
            }
            finally { Steps += 100; }
        }
    }

    [Fact]
    public void ARoutineCanStopItselfAndItsFinallyRuns()
    {
        SelfStopper s = null!;
        host.Scenes.LoadNow(b => s = b.Add("S").AddComponent<SelfStopper>());
        host.Advance(0.2f);
        // Three steps plus 100 from the finally block; a missing finally would leave 3, and a
        // fourth step would give 104.
        Assert.Equal(103, s.Steps);
        Assert.False(s.Mine.IsRunning);
    }
}
