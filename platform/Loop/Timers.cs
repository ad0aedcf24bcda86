namespace Roadside.Platform;

/// Timed routines and delayed calls by member name, all on game time. A routine resumes, and a
/// delayed call fires, at the exact moment its wait ended (see <see cref="Clock.EventTime"/>).
internal sealed class Timers
{
    readonly Clock clock;
    /// Records for routines made up front: a level runs no more than a few routines at a time.
    const int RunsMadeAhead = 16;

    readonly List<RoutineRun> routines = new(RunsMadeAhead * 2);
    /// Records of ended routines, for the next ones to start.
    readonly Stack<RoutineRun> spareRuns = new(RunsMadeAhead * 2);
    readonly List<DelayedCall> calls = [];
    readonly List<DelayedCall> dueCalls = [];
    readonly Action<object, double> resumeAfterTween;
    long callSequence;

    public Timers(Clock clock)
    {
        this.clock = clock;
        resumeAfterTween = ResumeAfterTween;
        for (int i = 0; i < RunsMadeAhead; i++) spareRuns.Push(new RoutineRun());
    }

    public int RoutineCount => routines.Count;

    public TimedRoutine Start(Component owner, IEnumerator<Wait> steps)
    {
        var run = spareRuns.Count > 0 ? spareRuns.Pop() : new RoutineRun();
        run.Begin(owner, steps);
        routines.Add(run);
        var handle = new TimedRoutine(run);
        Advance(run);
        return handle;
    }

    /// Runs the routine's next step and records what it waits for.
    void Advance(RoutineRun r)
    {
        if (!r.IsRunning || r.Resuming) return;
        using var tally = AllocationTally.Measure(r.Steps.GetType(), "step");
        r.Resuming = true;
        r.Waiting = false;
        bool finished = true;
        try
        {
            if (!r.Owner.Destroyed && r.Steps.MoveNext() && r.IsRunning)
            {
                finished = false;
                var wait = r.Steps.Current;
                r.Current = wait;
                r.Waiting = true;
                r.WaitStarted = clock.EventTime;
                r.WaitFrame = clock.FrameCount;
                if (wait.What == Wait.Kind.Tween) r.TweenCallsBack = wait.Tween.WhenEnded(resumeAfterTween, r);
            }
        }
        catch (Exception e)
        {
            Log.Error($"routine of {r.Owner.GetType().Name} on '{r.Owner.Object.Name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        finally
        {
            r.Resuming = false;
        }
        if (finished || !r.IsRunning)
        {
            r.Stop();
            r.Steps.Dispose();
        }
    }

    /// A routine waiting for a tween goes on at the moment the tween ended, in the same pass (one
    /// routine a tween; any other waiting for it is resumed by the next look at the routines).
    void ResumeAfterTween(object routine, double endedAt)
    {
        var r = (RoutineRun)routine;
        r.TweenCallsBack = false;
        if (!r.Waiting || r.Current.What != Wait.Kind.Tween || !r.IsRunning || !r.Current.Tween.HasEnded(out _)) return;
        using (clock.At(endedAt)) Advance(r);
    }

    /// Resumes every routine whose wait has ended. Returns whether any step ran.
    public bool ProcessRoutines()
    {
        bool ran = false;
        // Routines started by a step of this pass are looked at in this pass too.
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning) continue;
            if (r.Owner.Destroyed)
            {
                r.Stop();
                continue;
            }
            if (!r.Waiting) continue;
            var w = r.Current;
            double moment = clock.GameTime;
            bool ready = w.What switch
            {
                Wait.Kind.Seconds => clock.IsDue(moment = r.WaitStarted + w.Duration),
                Wait.Kind.Frame => clock.FrameCount > r.WaitFrame,
                Wait.Kind.Tween => TweenEnded(w.Tween, ref moment),
                Wait.Kind.Operation => w.Operation!.IsDone,
                Wait.Kind.Until => SafeCondition(r, w.Condition!),
                Wait.Kind.Routine => !w.Routine.IsRunning,
                _ => true,
            };
            if (!ready) continue;
            ran = true;
            using (clock.At(moment)) Advance(r);
        }
        RemoveEnded();
        return ran;
    }

    /// Takes ended routines off the list; their records serve the next routines started, except
    /// one a tween is still to call back when it ends.
    void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsRunning)
            {
                routines[kept++] = r;
                continue;
            }
            if (r.TweenCallsBack) continue;
            r.Clear();
            spareRuns.Push(r);
        }
        routines.RemoveRange(kept, routines.Count - kept);
    }

    /// Whether the tween has ended; the moment moves back to its end when that is still known.
    static bool TweenEnded(Tween tween, ref double moment)
    {
        if (!tween.HasEnded(out double at)) return false;
        if (!double.IsNaN(at)) moment = at;
        return true;
    }

    static bool SafeCondition(RoutineRun r, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e)
        {
            Log.Error($"wait condition of {r.Owner.GetType().Name} on '{r.Owner.Object.Name}' failed: {e.Message}");
            r.Stop();
            return false;
        }
    }

    public void StopRoutinesOf(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    public void InvokeLater(Component target, string methodName, float seconds)
    {
        var method = NamedMethods.WithoutParameters(target.GetType(), methodName);
        if (method == null)
        {
            Log.Error($"invokeLater: {target.GetType().Name} has no method '{methodName}' without parameters.");
            return;
        }
        calls.Add(new DelayedCall(target, method, methodName, clock.EventTime + Math.Max(0f, seconds), callSequence++));
    }

    public void Cancel(Component target, string? methodName)
    {
        CancelIn(calls, target, methodName);
        CancelIn(dueCalls, target, methodName);
        calls.RemoveAll(static c => c.Cancelled);
    }

    static void CancelIn(List<DelayedCall> list, Component target, string? methodName)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsFor(target, methodName)) list[i] = list[i] with { Cancelled = true };
    }

    public bool IsPending(Component target, string? methodName)
    {
        foreach (var c in calls)
            if (c.IsFor(target, methodName)) return true;
        return false;
    }

    /// Fires the delayed calls that are due, earliest first. Returns whether any fired.
    public bool ProcessCalls()
    {
        dueCalls.Clear();
        for (int i = calls.Count - 1; i >= 0; i--)
        {
            var c = calls[i];
            if (!clock.IsDue(c.Due) && !c.Target.Destroyed) continue;
            calls.RemoveAt(i);
            if (!c.Target.Destroyed) dueCalls.Add(c);
        }
        if (dueCalls.Count == 0) return false;
        dueCalls.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        // A call may schedule more (they wait for the next pass) or cancel ones due now, so each
        // is read afresh when its turn comes.
        for (int i = 0; i < dueCalls.Count; i++)
        {
            var c = dueCalls[i];
            if (c.Target.Destroyed || c.Cancelled) continue;
            using (clock.At(c.Due)) c.Target.Invoke(static (t, m) => m.Call(t, null), c.Method, c.Name);
        }
        dueCalls.Clear();
        return true;
    }

    readonly record struct DelayedCall(Component Target, NamedMethods.Receiver Method, string Name, double Due, long Sequence)
    {
        public bool Cancelled { get; init; }

        public bool IsFor(Component target, string? methodName) => Target == target && (methodName == null || Name == methodName);
    }
}
