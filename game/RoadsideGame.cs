namespace Roadside.Game;

/// The game as the window and the tests start it: registers the scenes and enters the first one.
public static class RoadsideGame
{
    public const string StartupScene = SceneNames.Startup;
    public const int LevelCount = 10;

    /// The game's application identifier (its store pages end in it).
    public const string Identifier = "com.roadside.restaurantbuilder";

    /// Registers every scene of the game with the host. A new host is a new run of the game: the
    /// progress is read again from its store, the player's settings are read and put into effect,
    /// and no scene survivor exists yet.
    public static void Install(GameHost host)
    {
        App.Identifier = Identifier;
        Preferences.ForgetInstance();
        GameSettings.ForgetInstance();
        _ = GameSettings.Current;
        DontDestroyOnLoad.ForgetSurvivor();
        StayAwake.ForgetSurvivor();
        // The busy indicator belongs to the scene that started it: the next scene has its own look.
        host.Scenes.SceneActivated += _ => BusyIndicator.Stop();
        host.Scenes.Register(SceneNames.Startup, StartupSceneData.Build);
        host.Scenes.Register(SceneNames.MainMenu, MainMenuSceneData.Build);
        host.Scenes.Register(SceneNames.Loading, LoadingSceneData.Build);
        host.Scenes.Register(SceneNames.GamePlay, GamePlaySceneData.Build);
        host.Scenes.Register(SceneNames.Yard, YardSceneData.Build);
    }

    /// Goes straight into the yard. Nothing of the stored progress changes.
    public static void StartYard(GameHost host) => host.Scenes.LoadNow(SceneNames.Yard);

    /// Enters the start-up scene, or with a level number goes straight to "GamePlay" at that level
    /// (stored as a level button would store it).
    public static void Start(GameHost host, int? level = null)
    {
        if (level is { } chosen)
        {
            if (chosen < 1 || chosen > LevelCount)
                throw new ArgumentOutOfRangeException(nameof(level), chosen, $"levels are numbered 1 to {LevelCount}");
            Preferences.Instance.Level = chosen;
            host.Scenes.LoadNow(SceneNames.GamePlay);
        }
        else host.Scenes.LoadNow(SceneNames.Startup);
    }

    /// How the level being played stands (for --exit-on-complete and the playthrough tests); in the
    /// yard, completed once every job is done.
    public static LevelOutcome Outcome =>
        SceneInstances.InPlay(YardDirector.instance) is { } yard ? yard.Outcome
        : SceneInstances.InPlay(GameManager.instance) is { } manager ? manager.Outcome
        : LevelOutcome.Playing;

    /// The autopilot that plays the given level through the virtual input, if it has one.
    public static Autopilot? AutopilotFor(int level) => LevelCatalog.For(level).Autopilot?.Invoke();

    /// The autopilot that tours the yard, working every machine's job once.
    public static Autopilot YardTour() => new YardAutopilot();
}
