namespace Roadside.Game;

/// "GamePlay": the shared site (terrain with the plot, the highway, the sky), the gameplay manager,
/// the level manager with the ten level roots, the mission director, the chase camera and the HUD.
/// It is built in slices so that the loading screen shows real progress.
public static partial class GamePlaySceneData
{
    /// Which mission each level plays (index = level − 1), and whether it shows the progress bar.
    static readonly (Mission Mission, bool ProgressBar)[] Missions =
    [
        (Mission.Mission1, true), (Mission.Mission2, false), (Mission.Mission3, false), (Mission.Mission4, false),
        (Mission.Mission7, false), (Mission.Mission5, false), (Mission.Mission12, false), (Mission.Mission7, false),
        (Mission.Mission6, false), (Mission.Mission6, false),
    ];

    public static IEnumerable<float> Build(Scene scene)
    {
        const float Steps = 6f + RoadsideGame.LevelCount;
        var refs = new GamePlayRefs();

        Terrain(scene);
        yield return 1 / Steps;
        Highway(scene);
        yield return 2 / Steps;
        Surroundings(scene);
        yield return 3 / Steps;

        // The level manager comes before the director: it activates the level at its start, so
        // the level's objects exist when the director sets up.
        refs.GameManagerObject = scene.Add("Game Manager");
        refs.Manager = refs.GameManagerObject.AddComponent<GameManager>();
        var levelManager = scene.Add("Level Manager").AddComponent<LevelManager>();
        refs.MissionDirectorObject = scene.Add("Mission Director");
        refs.Director = refs.MissionDirectorObject.AddComponent<MissionAI>();
        scene.Add("Speed Keys").With<KeyPressPaused>();
        scene.Add("Screen Keeper").With<StayAwake>();
        BackgroundMusic.Add(scene);
        refs.Manager.levelManager = levelManager;
        ChaseCamera(scene, refs);
        yield return 4 / Steps;

        Hud(scene, refs);
        yield return 5 / Steps;
        EndPanels(scene, refs);
        yield return 6 / Steps;

        for (int level = 1; level <= RoadsideGame.LevelCount; level++)
        {
            levelManager.Levels.Add(LevelRoot(scene, refs, level));
            yield return (6 + level) / Steps;
        }
    }

    static void ChaseCamera(Scene scene, GamePlayRefs refs)
    {
        refs.ChaseCamera = scene.Add("ChaseCamera").Turned(20f, 0f, 0f);
        refs.ChaseCamera.With<CameraRig>(rig => { rig.Distance = 12f; rig.Height = 3f; });
        refs.ChaseCamera.Child(CameraRig.EyeName).With<Camera>(c => c.FieldOfView = 55f);
        refs.Director.chaseCamera = refs.ChaseCamera;
    }

    /// A level's root, inactive until the level manager activates it, with the level's brief to
    /// the director. A built level's scene data fills it; any other keeps only a marked plot.
    static SceneObject LevelRoot(Scene scene, GamePlayRefs refs, int level)
    {
        var root = scene.Add("Level " + level).Hidden();
        var (mission, progressBar) = Missions[level - 1];
        var brief = root.AddComponent<LevelMission>();
        brief.mission = mission;
        brief.activePercent = progressBar;
        var content = LevelCatalog.For(level);
        if (content != null) content.Build(new LevelContext { Scene = scene, Level = level, Root = root, Mission = brief, Shared = refs });
        else MarkedPlot(root, brief, SitePlan.WorkArea[level - 1]);
        return root;
    }
}
