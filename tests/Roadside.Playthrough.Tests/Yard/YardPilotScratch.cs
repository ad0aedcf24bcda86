/*
 * Plays yard jobs through simulated player input and, if the work isn't done within a frame limit,
 * fails with a trace of the machine's state. The first test runs one job per case: One opens the
 * machine panel, picks the tile, then passes its turns to that job's pilot. The second runs the
 * whole tour but traces only jobs[5]. Both install the game, start the yard and run one frame
 * before reading YardDirector.instance.
 */
using Roadside.Game;

namespace Roadside.Playthrough.Tests.Yard;

public sealed class YardPilotScratch
{
    sealed class One(int index) : Autopilot
    {
        public YardJobPilot? pilot;
        protected override void Think()
        {
            var yard = YardDirector.instance!;
            // Checked first, so that once the done panel shows the held controls are let go and
            // the pilot gets no further turn.
            if (SceneObject.Find("JobDone") != null) { Player.ReleaseAll(); return; }
            // The pilot drives only while its own job is current. If Current moves to another
            // machine, control falls through and the tile is picked again with a new pilot.
            if (pilot != null && yard.Current == yard.jobs[index]) { pilot.Think(Player, Finger, yard.jobs[index]); return; }
            if (SceneObject.Find("MachinePanel") == null) { Finger.Tap("Machines"); return; }
            pilot = YardJobs.All[index].Pilot!();
            // Tiles count from 1 and jobs from 0, so index 2 taps "Machine 3".
            Finger.Tap("Machine " + (index + 1));
        }
    }

    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)] [InlineData(6)]
    public void Scratch(int index)
    {
        using var host = new GameHost();
        RoadsideGame.Install(host);
        RoadsideGame.StartYard(host);
        host.Frame();
        var yard = YardDirector.instance!;
        var one = new One(index);
        host.Input.AddSource(one);
        var lines = new List<string>();
        double t0 = Time.GameTime;
        string? lastStage = null;
        for (int f = 0; f < 60 * 150 && !yard.jobs[index].IsDone; f++)
        {
            host.Frame();
            // Read by name because the field is not public. With no pilot yet, or no such field,
            // this is null and lines come only from the 30-frame sample.
            var st = one.pilot?.GetType().GetField("stage", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)?.GetValue(one.pilot)?.ToString();
            if (f % 30 == 0 || st != lastStage)
            {
                lastStage = st;
                // Looked up again for each line, since a reset replaces the job object in the
                // list.
                var job = yard.jobs[index];
                var m = job.machine;
                string extra = "";
                if (m.GetComponent<ExcavatorControl1>() is { } e) extra = $"hand={e.StateHand} lbow={e.StateLBow} axis={host.Input.GetAxis("StateLBow")} arms={Angles.Signed(e.lBow.Transform.LocalEulerAngles.Z):0} bucket={Angles.Signed(e.hand.Transform.LocalEulerAngles.Z):0} picked={e.picked} zone={e.throwSand} text={e.progressCount.Value}";
                if (m.GetComponent<MobileCrane>() is { } c) extra = $"hook={c.hook.Transform.Position} picked={HookPick.picked} pitch={Angles.Signed(c.bigPart.Transform.LocalEulerAngles.X):0} inner={c.innerPart.Transform.LocalPosition.Z:0.0}";
                if (m.GetComponent<PalletJack>() is { } j) extra = $"fork={j.lifter.Transform.LocalPosition.Y:0.00} my={j.myObject?.Name} picked={j.picked} total={j.totalObjects}";
                lines.Add($"{Time.GameTime - t0:0.0} cur={yard.Current?.machineName} pos={m.Transform.Position} yaw={m.Transform.EulerAngles.Y:0} v={job.Driving?.Speed:0.0} thr={job.Driving?.Throttle:0.00} st={job.Driving?.Steering:0.00} gr={job.Driving?.IsGrounded} steps={job.Steps} stage={one.pilot?.GetType().GetField("stage", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)?.GetValue(one.pilot)} {extra}");
            }
        }
        // Mixture lines are dropped before the first 60 are taken, so that stage can't crowd the
        // others out of the message.
        Assert.True(yard.jobs[index].IsDone, string.Join("\n", lines.Where(l => !l.Contains("stage=Mixture")).Take(60)));
    }
}

public sealed class YardTourScratch
{
    [Fact]
    public void Tour()
    {
        using var host = new GameHost();
        RoadsideGame.Install(host);
        RoadsideGame.StartYard(host);
        host.Frame();
        var yard = YardDirector.instance!;
        host.Input.AddSource(RoadsideGame.YardTour());
        var lines = new List<string>();
        double t0 = Time.GameTime;
        for (int f = 0; f < 60 * 400 && yard.Outcome != LevelOutcome.Completed; f++)
        {
            host.Frame();
            // Nothing is recorded until jobs[4] is done, which keeps the trace to the stretch
            // where jobs[5] is still to be worked.
            if (f % 30 == 0 && yard.jobs[4].IsDone)
            {
                var job = yard.jobs[5];
                var j = job.machine.Get<PalletJack>();
                lines.Add($"{Time.GameTime - t0:0.0} cur={yard.Current?.machineName} pos={job.machine.Transform.Position} yaw={job.machine.Transform.EulerAngles.Y:0} v={job.Driving?.Speed:0.0} thr={job.Driving?.Throttle:0.00} st={job.Driving?.Steering:0.00} pc={job.Driving?.PlayerControl} steps={job.Steps} fork={j.lifter.Transform.LocalPosition.Y:0.00} my={j.myObject?.Name} total={j.totalObjects} panel={SceneObject.Find("MachinePanel") != null} done={SceneObject.Find("JobDone") != null}");
            }
        }
        var at = yard.jobs[5].machine.Transform.Position;
        // Lists the colliders whose origins lie within 3 units of the machine's final position, to
        // show what may be blocking it.
        var near = SceneObject.FindObjectsOfType<Collider>().Where(c => Vector3.Distance(c.Transform.Position, at) < 3f).Select(c => $"{c.Object.Name}@{c.Transform.Position} trig={c.IsTrigger} parent={c.Transform.Parent?.Object.Name}");
        Assert.True(yard.Outcome == LevelOutcome.Completed, $"{Time.GameTime - t0:0}s\n" + string.Join("\n", near) + "\n" + string.Join("\n", lines.TakeLast(3)));
    }
}
