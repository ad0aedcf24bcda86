namespace Roadside.Game;

public static partial class YardJobs
{
    /// The structure yard east of the plot: the tower crane in the middle, its three loads lying to
    /// the south-west, and the three sites it serves to the north. The crane stands turned west, so
    /// that its slewing limits lie east, where nothing waits for it.
    static readonly Vector3 CraneFoot = new(44f, 0f, 10f);
    const float CraneHeading = -90f;
    static readonly Vector3 HelipadLoadAt = new(30f, 3f, 4f);
    static readonly Vector3 PillarKitAt = new(36f, 3f, -2f);
    static readonly Vector3 BeamLoadAt = new(48f, 2.7f, -4f);
    static readonly Vector3 SiteOfficeAt = new(62f, 0f, 26f);
    static readonly Vector3 PillarSiteAt = new(30f, 0f, 28f);
    static readonly Vector3 PortalAt = new(46f, 0f, 36f);

    /// The tower crane and the rooftop helipad, set up as the helipad mission does: the crane's
    /// panel, and the pad's target on the site office's roof hidden until the crane has the pad.
    /// Lowered onto the roof, the pad glides into place and does the job seven seconds later.
    static void TowerCraneJob(YardContext yard)
    {
        var site = yard.Root;
        var crane = Prefabs.TowerCrane(site, CraneFoot, CraneHeading, jibBearing: -40f, minBearing: -170f, maxBearing: 170f,
            startReach: 16f, startRope: 8f, "PickAble", "Pickable");
        var load = Prefabs.HelipadLoad(site, HelipadLoadAt);
        Timbers(site, HelipadLoadAt, 7f);
        var (office, target) = Prefabs.SiteOffice(site, SiteOfficeAt, 0f);
        var outline = target.Get<MeshRenderer>();
        outline.Enabled = false;
        var mark = ViewMark(office, "Roof View", new Vector3(0f, 5f, 0f), new Vector3(30f, -35f, 0f));

        var job = yard.Job;
        // From the loads towards the office.
        CraneJob(yard, crane.Root, 130f);
        var hook = crane.Hook.Get<HookPick>();
        // Every load the crane takes is a step here; the pad's one shows where the pad goes.
        job.onStep = _ => { if (hook.temp == load) outline.Enabled = true; };
        job.watch = () => load.Transform.Parent == target.Transform && !job.IsDone ? mark : null;
        job.goal = () => Carrying(hook, load) ? target : load.Transform.Parent == target.Transform ? null : load;
    }

    /// The pillar kit for the tower crane: lowered onto the shelter's slab, the four pillars rise
    /// one after another and unfold; the job is done once they all stand.
    static void PillarsJob(YardContext yard)
    {
        var site = yard.Root;
        var kit = Prefabs.PillarKit(site, PillarKitAt);
        var pillars = Prefabs.PillarSite(site, PillarSiteAt, 0f);
        var ghost = pillars.Get<MeshRenderer>();
        var build = pillars.Get<PillerAnim>();
        // From the open field west of it, clear of the plot's machines.
        var mark = ViewMark(pillars, "Pillar View", new Vector3(0f, 1.2f, 0f), new Vector3(16f, 90f, 0f));

        var job = yard.Job;
        CraneJob(yard, null, 80f);
        job.doneWhen = () => build.IsBuilt;
        job.watch = () => !ghost.Enabled && !build.IsBuilt ? mark : null;
        job.goal = () => kit.IsDestroyed ? null : Carrying(CraneHook(job), kit) ? pillars : kit;
    }

    /// The portal's crossbeam for the tower crane: set on the piers, it glides into place, then the
    /// canopy grows over it and the sign under it; the job is done once the sign is up. The beam's
    /// frame is used up on the hook, which is free again then.
    static void PortalJob(YardContext yard)
    {
        var site = yard.Root;
        var load = Prefabs.PortalBeamLoad(site, BeamLoadAt);
        Timbers(site, BeamLoadAt, 9f);
        var portal = Prefabs.PortalSite(site, PortalAt, 0f);
        var ghost = portal.Get<MeshRenderer>();
        var mark = ViewMark(portal.Transform.Parent!.Object, "Portal View", new Vector3(0f, 3f, 0f), new Vector3(15f, -25f, 0f));

        var job = yard.Job;
        CraneJob(yard, null, 90f);
        job.onDone = HookPick.Rearm;
        job.watch = () => !ghost.Enabled && !job.IsDone ? mark : null;
        job.goal = () => !load.ActiveSelf ? null : Carrying(CraneHook(job), load) ? portal : load;
    }

    /// A tower-crane job: the crane's panel (slewing, trolley and hook, each with its keys, as in
    /// the wall mission) and the camera on the hook, turned from the crane's heading towards the
    /// work. The first job builds the crane; the others work the same crane, found once all jobs
    /// are built.
    static void CraneJob(YardContext yard, SceneObject? crane, float cameraTurn)
    {
        var panel = yard.ControlsPanel();
        KeyCard(panel, 0, "HOOK", ("Hook Up", IconShape.ArrowUp, Key.L), ("Hook Down", IconShape.ArrowDown, Key.O));
        KeyCard(panel, 1, "TROLLEY", ("Trolley In", IconShape.ArrowLeft, Key.Y), ("Trolley Out", IconShape.ArrowRight, Key.H));
        // Under the other two: the hook hangs in the middle of the view, and it swings low while
        // the crane slews.
        KeyCard(panel, PedalCorner, "SLEW", ("Slew Left", IconShape.RotateLeft, Key.G), ("Slew Right", IconShape.RotateRight, Key.J));
        var job = yard.Job;
        job.cameraDistance = 24f;
        job.cameraTurn = cameraTurn;
        if (crane != null) UseCrane(job, crane);
        else job.relink = jobs => UseCrane(job, jobs.Select(j => j.Object.Transform.Find("Tower Crane")).First(t => t != null)!.Object);
    }

    static void UseCrane(YardJob job, SceneObject crane)
    {
        job.machine = crane;
        job.follow = crane.Transform.Find("Hook")!.Object;
        job.inputs = [crane.Get<CranController>()];
    }

    static HookPick CraneHook(YardJob job) => job.follow!.Get<HookPick>();

    static bool Carrying(HookPick hook, SceneObject load) => HookPick.picked && hook.temp == load;

    /// Where the camera holds while a build plays out: a mark over the site, facing the way the
    /// camera looks (pitch and heading).
    static SceneObject ViewMark(SceneObject site, string name, Vector3 at, Vector3 look) =>
        site.Child(name).At(at).Turned(look.X, look.Y, look.Z);

    /// Two timbers under a load lying on the ground, across its length.
    static void Timbers(SceneObject site, Vector3 load, float length)
    {
        foreach (float x in new[] { -length / 2f + 0.8f, length / 2f - 0.8f })
            site.Block("Timber", new Vector3(load.X + x, 0.15f, load.Z), new Vector3(0.3f, 0.3f, 1.6f), Palette.Bark);
    }
}
