namespace Roadside.Game;

/// The game as the window and the tests start it: registers the scenes and enters the first one.
public static class RoadsideGame
{
    public const string StartupScene = "Startup";
    public const int LevelCount = 10;

    /// Registers every scene of the game with the host.
    public static void Install(GameHost host)
    {
    }

    /// Enters the start-up scene, or with a level number goes straight to "GamePlay" at that level
    /// (stored as a level button would store it).
    public static void Start(GameHost host, int? level = null)
    {
    }

    /// How the level being played stands (for --exit-on-complete and the playthrough tests).
    public static LevelOutcome Outcome => LevelOutcome.Playing;

    /// The autopilot that plays the given level through the virtual input, if it has one.
    public static Autopilot? AutopilotFor(int level) => null;
}
