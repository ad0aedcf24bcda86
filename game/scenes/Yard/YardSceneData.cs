namespace Roadside.Game;

/// "Yard": free play on the site, every machine with a job. The site's terrain, highway and
/// countryside; on the plot the job areas (the plans in <see cref="YardJobs"/>), each with its
/// machine; the yard's director, the chase camera and the HUD.
public static partial class YardSceneData
{
    /// Where the camera looks over the yard before a machine is taken.
    static readonly Vector3 Overview = new(0f, 0f, 6f);

    public static void Build(Scene scene)
    {
        GamePlaySceneData.Terrain(scene);
        GamePlaySceneData.Highway(scene);
        GamePlaySceneData.Surroundings(scene);
        scene.Add("Screen Keeper").With<StayAwake>();
        BackgroundMusic.Add(scene);

        var yard = scene.Add("Yard");
        CoveredPit(yard);
        var director = yard.AddComponent<YardDirector>();
        director.overview = yard.Child("Overview").At(Overview);
        var camera = ChaseCamera(scene, yard, director);
        var hud = Hud(scene, director);
        Panels(scene, director);

        var controls = hud.inGame.Panel("Machine Controls", Layout.Fill);
        foreach (var plan in YardJobs.All)
            director.jobs.Add(BuildJob(yard, plan, new JobSpace(controls, hud.inGame, camera)));
        foreach (var job in director.jobs) job.relink?.Invoke(director.jobs);
        JobList(hud.jobList, director);
        MachineTiles(director);
    }

    /// The ground's opening for the aquarium's pit, not dug yet, lies under a steel road plate flush
    /// with the ground, so that the yard's machines drive across it.
    static void CoveredPit(SceneObject yard)
    {
        var size = new Vector3(SitePlan.AquariumSize.X + 0.6f, 0.06f, SitePlan.AquariumSize.Y + 0.6f);
        var plate = yard.Child("Road Plate").At(SitePlan.AquariumCenter).Collides(size, new Vector3(0f, -size.Y / 2f, 0f));
        plate.Block("Plate", new Vector3(0f, 0.004f, 0f), size with { Y = 0.008f }, Palette.DarkSteel);
        foreach (float z in new[] { -1f, 1f })
            plate.Block("Edge", new Vector3(0f, 0.01f, z * (size.Z / 2f - 0.1f)), new Vector3(size.X, 0.006f, 0.15f), Palette.MarkingYellow);
    }

    /// Where every job is built: the machine controls' panel, the HUD and the camera.
    sealed record JobSpace(SceneObject Controls, SceneObject Hud, SceneObject Camera);

    /// A job's root with its job, filled by the job's scene data; built the same way again on reset.
    static YardJob BuildJob(SceneObject yard, YardJobPlan plan, JobSpace space)
    {
        var job = yard.Child(plan.Machine).AddComponent<YardJob>();
        job.machineName = plan.Machine;
        job.task = plan.Task;
        job.hint = plan.Hint;
        job.level = plan.Level;
        job.tileLine = plan.Caption ?? (plan.Level > 0 ? $"as in level {plan.Level}" : "free job");
        job.picture = MachinePictures.Paint(plan.Machine, plan.Picture);
        plan.Build(new YardContext { Job = job, Controls = space.Controls, Hud = space.Hud, Camera = space.Camera });
        job.rebuild = () => BuildJob(yard, plan, space);
        return job;
    }

    static SceneObject ChaseCamera(Scene scene, SceneObject yard, YardDirector director)
    {
        var camera = scene.Add("Yard Camera").Turned(35f, 0f, 0f);
        director.rig = camera.AddComponent<CameraRig>();
        director.rig.Distance = 34f;
        director.rig.Height = 8f;
        camera.Child(CameraRig.EyeName).With<Camera>(c => c.FieldOfView = 55f);
        director.view = yard.AddComponent<ChaseView>();
        director.view.rig = director.rig;
        return camera;
    }
}
