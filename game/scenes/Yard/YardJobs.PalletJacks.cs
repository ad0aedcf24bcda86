namespace Roadside.Game;

public static partial class YardJobs
{
    /// A pallet jack at the loading dock with one pallet for the loader truck. Set up as level 9,
    /// the truck taking the pallet onto its bed does the job.
    static void DockJackJob(YardContext yard)
    {
        var site = yard.Root;
        var jack = AddPalletJack(yard, "Dock Pallet Jack", new Vector3(-3f, 0f, -8f), "Bed Place Front");
        var pallet = Prefabs.JackPallet(site, "Dock Pallet", new Vector3(-3f, 0f, -4.6f), 0f, Color.FromHex("#C9A46A"));
        yard.Job.goal = () => jack.myObject == null && !jack.picked ? pallet : jack.loader;
    }

    /// A pallet jack in the store with two pallets and the green final spot. Set up as level 8,
    /// the job is done when both pallets stand on the spot.
    static void StoreJackJob(YardContext yard)
    {
        var site = yard.Root;
        var jack = AddPalletJack(yard, "Store Pallet Jack", new Vector3(7f, 0f, -7f), "Bed Place Back");
        Prefabs.JackPallet(site, "Store Pallet", new Vector3(5.5f, 0f, -2.5f), 0f, Color.FromHex("#7FB2D9"));
        Prefabs.JackPallet(site, "Store Pallet", new Vector3(9f, 0f, -2.5f), 0f, Color.FromHex("#D98F7F"));
        var final = Prefabs.FinalSpot(site, new Vector3(7f, 0f, 5f));
        yard.Job.goal = () => jack.myObject != null ? final : LevelAround.Of(jack).FindAllWithTag("PickAble").FirstOrDefault();
    }

    /// A pallet jack of a job, with its fork's controls; the loader truck it hands loads to (and
    /// the place on its bed) is the loader truck job's.
    static PalletJack AddPalletJack(YardContext yard, string name, Vector3 at, string bedPlace)
    {
        var jack = Prefabs.PalletJack(yard.Root, name, at, 0f).Get<PalletJack>();
        var panel = yard.ControlsPanel();
        HoldCard(panel, 0, "FORK",
            ("Fork Up", IconShape.ArrowUp, Key.R, jack.UpPointerDown, jack.UpPointerUp),
            ("Fork Down", IconShape.ArrowDown, Key.F, jack.DownPointerDown, jack.DownPointerUp));
        jack.forkLifterControl = panel;

        var job = yard.Job;
        job.machine = jack.Object;
        job.cameraDistance = 7f;
        job.cameraHeight = 2.8f;
        job.relink = jobs =>
        {
            var truck = jobs.Select(j => j.machine).FirstOrDefault(m => m.Name == "Loader" && !m.IsDestroyed);
            jack.loader = truck;
            jack.loaderPlacePos = truck?.Transform.Find(bedPlace)?.Object;
        };
        return jack;
    }
}
