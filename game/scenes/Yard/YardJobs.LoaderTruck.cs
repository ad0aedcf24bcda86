namespace Roadside.Game;

public static partial class YardJobs
{
    /// The loader truck (named and tagged "Loader", so the pallet jacks can hand it their loads)
    /// and the four-sensor bay: standing wholly inside for three seconds does the job.
    static void LoaderTruckJob(YardContext yard)
    {
        var site = yard.Root;
        var truck = Prefabs.LoaderTruck(site, new Vector3(-7.5f, 0f, -1f), -90f).Tagged("Loader");
        truck.Name = "Loader";
        truck.Child("Bed Place Front").At(0f, 1.25f, 0.1f);
        truck.Child("Bed Place Back").At(0f, 1.25f, -2.4f);

        var panel = yard.ControlsPanel();
        var bar = panel.ProgressBar("Parking Bar", Layout.At(Anchor.Top, 60f, 160f, 420f, 48f), "PARKING");
        var fill = bar.AddComponent<Slider>();
        fill.FillImage = bar.Transform.Find("Fill")!.Object.Get<Image>();
        var bay = Prefabs.SensorBay(site, new Vector3(-19f, 0f, -1f), -90f, fill);

        var job = yard.Job;
        job.machine = truck;
        job.cameraDistance = 15f;
        job.cameraHeight = 4f;
        job.goal = () => bay;
    }
}
