namespace Roadside.Game;

/// "GamePlay": the shared site (terrain with the plot, the highway, the sky), the gameplay manager,
/// the level manager with the ten level roots, the mission director, the chase camera and the HUD.
/// It is built in slices so that the loading screen shows real progress.
public static partial class GamePlaySceneData
{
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
        refs.Manager.levelManager = levelManager;
        ChaseCamera(scene, refs);
        yield return 4 / Steps;

        Hud(scene, refs);
        yield return 5 / Steps;
        EndPanels(scene, refs);
        LevelSounds(scene, refs);
        yield return 6 / Steps;

        foreach (var level in LevelCatalog.Levels)
        {
            levelManager.Levels.Add(LevelRoot(scene, refs, level));
            yield return (6 + level.Number) / Steps;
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
    /// the director. A built level's scene data fills it and its clock runs; any other keeps only
    /// a marked plot.
    static SceneObject LevelRoot(Scene scene, GamePlayRefs refs, LevelRecord level)
    {
        var root = scene.Add("Level " + level.Number).Hidden();
        var brief = root.AddComponent<LevelMission>();
        brief.mission = level.Mission;
        brief.activePercent = level.ProgressBar;
        if (level.Build == null)
        {
            MarkedPlot(root, brief, level.WorkArea);
            return root;
        }
        level.Build(new LevelContext { Scene = scene, Level = level.Number, Root = root, Mission = brief, Shared = refs });
        if (level.Countdown is { } seconds) root.AddComponent<LevelCountdown>().seconds = seconds;
        return root;
    }
}
