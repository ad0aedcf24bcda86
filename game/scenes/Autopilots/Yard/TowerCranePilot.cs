namespace Roadside.Game;

/// Works the tower crane for one of its jobs: brings the hook down to the job's load where the
/// slings meet until the hook takes it, carries it at a safe height over the job's site and lowers
/// it in, then lifts the empty hook clear.
public sealed class TowerCranePilot(string load, string site, float overSite) : YardJobPilot
{
    const float TravelHeight = 12f;
    const float DownToRing = 0.2f;

    CraneOperator? crane;

    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        crane ??= new CraneOperator(player);
        var hook = job.follow!.Get<HookPick>();
        var theLoad = Part(job, load);
        var theSite = Part(job, site);
        if (theSite == null) return;
        if (theLoad != null && HookPick.picked && hook.temp == theLoad)
        {
            var over = theSite.Transform.Position;
            crane.Bring(over, over.Y + overSite, TravelHeight);
        }
        else if (theLoad is { ActiveSelf: true } && !theLoad.CompareTag(SceneObject.Untagged) && !HookPick.picked)
        {
            var ring = theLoad.Transform.Position;
            crane.Bring(ring, ring.Y + DownToRing, TravelHeight);
        }
        else crane.Bring(hook.Transform.Position, TravelHeight, TravelHeight);
    }
}
