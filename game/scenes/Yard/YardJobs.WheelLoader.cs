/*
 * Builds the wheel loader's job in one pass: the scene pieces first, then the control panel, then
 * the references that tie both to the loader's ExcavatorControl1, and last the job's machine,
 * camera and goal. The method only wires things up; afterwards the work runs through the task
 * component and the button callbacks. The bar, the button and the rain all start hidden.
 */
namespace Roadside.Game;

public static partial class YardJobs
{
    /// The wheel loader by its pile of sand, with the mixing plant to the east: two buckets into
    /// the hopper fill the bar; set up as level 6, the heap is then carried up into the tank and
    /// the mixture button pours the mix. One start in four, it rains.
    static void WheelLoaderJob(YardContext yard)
    {
        var site = yard.Root;
        var loader = Prefabs.WheelLoader(site, new Vector3(-15f, 0f, 12f), 0f);
        var pile = Prefabs.SandPile(site, "Sand Pile", new Vector3(-15f, 0f, 22.5f));
        var plant = Prefabs.MixingPlant(site, new Vector3(-3.5f, 0f, 17.5f), 90f);
        var rain = site.Child("Rain").At(-10f, 16f, 15f).Turned(90f, 0f, 0f).Hidden();
        rain.With<ParticleSystem>(p =>
        {
            p.StartColor = Color.FromHex("#A9CDE8").WithAlpha(0.7f);
            p.StartSize = 0.07f;
            p.EndSizeFactor = 1f;
            p.StartSpeed = 14f;
            // At speed 14 for 1.2 seconds a drop travels 16.8 units, just over the 16 units it
            // starts above the ground; change height, speed and lifetime together.
            p.StartLifetime = 1.2f;
            p.ShapeRadius = 14f;
            p.ConeAngle = 2f;
            p.Emission.RateOverTime = 400f;
        });

        var task = loader.Get<ExcavatorControl1>();
        var panel = yard.ControlsPanel();
        // The cards get a sub-panel of their own, handed to the task below, so hiding it leaves
        // the bar and the mixture button alone.
        var arm = panel.Panel("Loader Arm Controls", Layout.Fill);
        AxisCard(arm, 0, "ARMS", ExcavatorControl1.BoomAxis, ("Arms Up", IconShape.ArrowUp, Key.R, 1f), ("Arms Down", IconShape.ArrowDown, Key.F, -1f));
        // Both buttons write the one StateHand, and either release sets it back to 0.
        HoldCard(arm, 1, "BUCKET",
            ("Curl Bucket", IconShape.RotateLeft, Key.Q, () => task.StateHand = 1, () => task.StateHand = 0),
            ("Tip Bucket", IconShape.RotateRight, Key.E, () => task.StateHand = -1, () => task.StateHand = 0));
        var bar = panel.ProgressBar("Loader Progress", Layout.At(Anchor.Top, 60f, 160f, 420f, 48f), "0%").Hidden();
        var mixture = panel.TextButton("Load Mixture", "LOAD MIXTURE", IconShape.Play, Layout.At(Anchor.Bottom, 0f, 40f, 340f, 86f),
            task.FillMixture, Key.Enter, ButtonLook.Accent).Hidden();

        task.redTrans = Marker(Palette.Danger);
        task.greenTran = Marker(Palette.Success);
        task.rainParitcles = rain;
        task.progressBar = bar;
        // Value and Fill are looked up by name, so renaming them in the progress bar breaks this
        // setup.
        task.progressCount = bar.Transform.Find("Value")!.Object.Get<Text>();
        task.fillImage = bar.Transform.Find("Fill")!.Object.Get<Image>();
        task.level6UpcomingObj = plant.Heap;
        task.uperFillerParticles = plant.ConveyorPour;
        task.uperUpcomingPart = plant.Mix;
        task.mixturFillingParticles = plant.ChutePour;
        task.btnLoadMixture = mixture;
        task.excvatorFreak = arm;

        var job = yard.Job;
        job.machine = loader;
        job.cameraDistance = 13f;
        job.cameraHeight = 4.5f;
        job.cameraTurn = 25f;
        // Evaluated anew on each call; the destroyed box is tested first, so no goal remains once
        // it is gone.
        job.goal = () => plant.Box.IsDestroyed ? null : task.picked ? plant.Box : pile;
    }
}
