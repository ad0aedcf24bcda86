using System.Reflection;

namespace Roadside.Platform;

/// Timed routines and delayed calls by member name, all on game time.
internal sealed class Timers
{
    readonly Clock clock;
    readonly List<TimedRoutine> routines = [];
    readonly List<DelayedCall> calls = [];
    long callSequence;

    public Timers(Clock clock) => this.clock = clock;

    public int RoutineCount => routines.Count;

    public TimedRoutine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new TimedRoutine(owner, steps);
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    void Advance(TimedRoutine r)
    {
        if (!r.IsRunning || r.Resuming) return;
        r.Resuming = true;
        try
        {
            if (r.Owner.Destroyed || !r.Steps.MoveNext())
            {
                r.Stop();
                return;
            }
            var wait = r.Steps.Current ?? Wait.Frame();
            r.Current = wait;
            r.WaitStarted = clock.EventTime;
            r.WaitFrame = clock.FrameCount;
            if (wait.What == Wait.Kind.Tween && wait.Tween!.IsActive)
                wait.Tween.Finished += () => { if (r.Current == wait) clock.At(wait.Tween.FinishedAt, () => Advance(r)); };
        }
        catch (Exception e)
        {
            Log.Error($"routine of {r.Owner.GetType().Name} on '{r.Owner.Object.Name}' failed: {e.GetBaseException().Message}\n{e.StackTrace}");
            r.Stop();
        }
        finally
        {
            r.Resuming = false;
        }
    }

    /// Resumes every routine whose wait has ended. Returns whether any step ran.
    public bool ProcessRoutines()
    {
        bool ran = false;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning || r.Owner.Destroyed)
            {
                r.Stop();
                continue;
            }
            var w = r.Current;
            if (w == null) continue;
            double moment = clock.GameTime;
            bool ready = w.What switch
            {
                Wait.Kind.Seconds => clock.IsDue(moment = r.WaitStarted + w.Duration),
                Wait.Kind.Frame => clock.FrameCount > r.WaitFrame,
                Wait.Kind.Tween => !w.Tween!.IsActive && (moment = w.Tween.FinishedAt) >= 0,
                Wait.Kind.Operation => w.Operation!.IsDone,
                Wait.Kind.Until => SafeCondition(r, w.Condition!),
                Wait.Kind.Routine => !w.Routine!.IsRunning,
                _ => true,
            };
            if (!ready) continue;
            ran = true;
            clock.At(moment, () => Advance(r));
        }
        routines.RemoveAll(r => !r.IsRunning);
        return ran;
    }

    static bool SafeCondition(TimedRoutine r, Func<bool> condition)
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

    public void StopRoutine(TimedRoutine? routine) => routine?.Stop();

    public void InvokeLater(Component target, string methodName, float seconds)
    {
        var method = target.GetType().GetMethod(methodName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null)
        {
            Log.Error($"invokeLater: {target.GetType().Name} has no method '{methodName}' without parameters.");
            return;
        }
        calls.Add(new DelayedCall(target, method, clock.EventTime + Math.Max(0f, seconds), callSequence++));
    }

    public void Cancel(Component target, string? methodName)
    {
        calls.RemoveAll(c => c.Target == target && (methodName == null || c.Method.Name == methodName));
    }

    public bool IsPending(Component target, string? methodName) =>
        calls.Exists(c => c.Target == target && (methodName == null || c.Method.Name == methodName));

    /// Fires the delayed calls that are due, earliest first. Returns whether any fired.
    public bool ProcessCalls()
    {
        if (calls.Count == 0) return false;
        List<DelayedCall>? due = null;
        foreach (var c in calls)
            if (clock.IsDue(c.Due) || c.Target.Destroyed) (due ??= []).Add(c);
        if (due == null) return false;
        foreach (var c in due) calls.Remove(c);
        due.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var c in due)
        {
            if (c.Target.Destroyed) continue;
            clock.At(c.Due, () => c.Target.Invoke(t => c.Method.Invoke(t, null), c.Method.Name));
        }
        return true;
    }

    readonly record struct DelayedCall(Component Target, MethodInfo Method, double Due, long Sequence);
}
