namespace Roadside.Game;

public static partial class YardJobs
{
    /// The forklift in front of the store's loads: a pallet of stone, a crate of fireworks and a
    /// pallet of cement. Set up as level 6, taking the cement on the forks does the job.
    static void ForkliftJob(YardContext yard)
    {
        var site = yard.Root;
        var forklift = Prefabs.Forklift(site, new Vector3(6f, 0f, 12f), 0f);
        Prefabs.ForkLoad(site, Prefabs.ForkLoadKind.Stone, new Vector3(3f, 0f, 21f), 0f);
        Prefabs.ForkLoad(site, Prefabs.ForkLoadKind.Bomb, new Vector3(6f, 0f, 21.5f), 0f);
        var cement = Prefabs.ForkLoad(site, Prefabs.ForkLoadKind.Cement, new Vector3(9f, 0f, 21f), 0f);
        var rack = site.Child("Store Rack").At(6f, 0f, 23.6f);
        foreach (float x in new[] { -4.5f, -1.5f, 1.5f, 4.5f })
            rack.Block("Upright", new Vector3(x, 1.5f, 0), new Vector3(0.12f, 3f, 0.9f), Color.FromHex("#2F6FD1")).Collides(Vector3.One);
        foreach (float y in new[] { 1.4f, 2.8f })
            rack.Block("Beam", new Vector3(0, y, 0), new Vector3(9.2f, 0.12f, 0.95f), Palette.SafetyOrange).Collides(Vector3.One);

        var panel = yard.ControlsPanel();
        KeyCard(panel, 0, "FORKS", ("Forks Up", IconShape.ArrowUp, Key.U), ("Forks Down", IconShape.ArrowDown, Key.I));
        KeyCard(panel, 1, "LOAD", ("Pick Up", IconShape.Hand, Key.P), ("Drop", IconShape.ArrowDown, Key.L));

        var job = yard.Job;
        job.machine = forklift;
        job.inputs = [forklift.GetComponentInChildren<ForkLifter>(includeInactive: true)!];
        job.cameraDistance = 9f;
        job.cameraHeight = 3.2f;
        job.cameraTurn = 20f;
        job.goal = () => cement;
    }
}
