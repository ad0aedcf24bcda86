namespace Roadside.Game;

public static partial class YardJobs
{
    /// Seconds the mobile crane's wall takes to grow, its blocks landing a quarter second apart.
    const float WallGrowsSeconds = 3.5f;

    /// The mobile crane stands between a precast wall panel on its stack and the wall's site: the
    /// hook takes the panel (a step) and sets it into the site, where the wall grows (the second
    /// step); the hook is then free again.
    static void MobileCraneJob(YardContext yard)
    {
        var site = yard.Root;
        var crane = Prefabs.MobileCrane(site, site, new Vector3(18f, 0f, 13f), 0f);
        var stack = site.Child("Panel Stack").At(13.5f, 0f, 20.5f);
        foreach (float x in new[] { -0.9f, 0.9f })
            stack.Block("Timber", new Vector3(x, 0.15f, 0), new Vector3(0.3f, 0.3f, 1.4f), Palette.Bark);
        var panelLoad = Prefabs.WallPanelLoad(site, "Wall Panel", new Vector3(13.5f, 3.5f, 20.5f)).Tagged("PickAble");
        panelLoad.Transform.GetChild(0).Object.SetActive(true);
        var wallSite = Prefabs.WallSite(site, "Wall Site", new Vector3(21f, 0f, 21f), 0f, 4.4f, window: false);

        var panel = yard.ControlsPanel();
        AxisCard(panel, 0, "SLEW", MobileCrane.SlewAxis, ("Slew Left", IconShape.RotateLeft, Key.Q, -1f), ("Slew Right", IconShape.RotateRight, Key.E, 1f));
        AxisCard(panel, 1, "BOOM", MobileCrane.BoomAxis, ("Boom Up", IconShape.ArrowUp, Key.R, -1f), ("Boom Down", IconShape.ArrowDown, Key.F, 1f));
        AxisCard(panel, 2, "TELESCOPE", MobileCrane.TelescopeAxis, ("Boom Out", IconShape.ArrowRight, Key.T, 1f), ("Boom In", IconShape.ArrowLeft, Key.G, -1f));
        KeyCard(panel, 3, "HOOK", ("Hook Down", IconShape.ArrowDown, Key.X), ("Hook Up", IconShape.ArrowUp, Key.Z));

        var job = yard.Job;
        job.machine = crane;
        job.inputs = [crane.Get<MobileCrane>()];
        job.cameraDistance = 20f;
        // Looking in low over the crane, so that the hook working beside it stands in the middle
        // of the view, above the cards along the bottom edge.
        job.cameraHeight = 3.5f;
        job.cameraTurn = 35f;
        job.stepsToFinish = 2;
        // The wall grows block by block from where the panel went in: the done panel waits until
        // the last block has landed.
        job.seenDoneSeconds = WallGrowsSeconds;
        // Set in its place, the panel has done with the hook.
        job.onStep = step => { if (step == 2) HookPick.Rearm(); };
        job.goal = () => HookPick.picked ? wallSite : panelLoad;
    }
}
