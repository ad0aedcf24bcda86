namespace Roadside.Game;

/// Tours the yard: for every job in the order of the list it opens the machine panel, taps the
/// job's machine, hands the controls to the job's pilot until the job is ticked, and closes the
/// done panel. Everything goes through the player's keys, axes and finger.
public sealed class YardAutopilot : Autopilot
{
    int next;
    YardJobPilot? pilot;
    YardJob? working;

    protected override void Think()
    {
        var yard = SceneInstances.InPlay(YardDirector.instance);
        if (yard == null) return;
        if (Showing("JobDone"))
        {
            Player.ReleaseAll();
            Finger.Tap("KeepGoing");
            return;
        }
        if (working is { IsDone: false } && yard.Current == working && pilot != null)
        {
            pilot.Think(Player, Finger, working);
            return;
        }
        Player.ReleaseAll();
        while (next < yard.jobs.Count && yard.jobs[next].IsDone) next++;
        if (next >= yard.jobs.Count) return;
        if (!Showing("MachinePanel"))
        {
            Finger.Tap("Machines");
            return;
        }
        working = yard.jobs[next];
        pilot = YardJobs.All[next].Pilot?.Invoke();
        Finger.Tap("Machine " + (next + 1));
        if (pilot == null) next++;
    }

    static bool Showing(string name) => SceneObject.Find(name) != null;
}
