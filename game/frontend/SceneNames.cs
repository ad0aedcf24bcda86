namespace Roadside.Game;

/// The names the game's scenes are registered and loaded by.
public static class SceneNames
{
    /// The start-up scene has no name of its own in the game's flow; the host knows it by this one.
    public const string Startup = "Startup";
    public const string MainMenu = "MainMenu";
    public const string Loading = "LoadingScene";
    public const string GamePlay = "GamePlay";
    /// The yard: free play with every machine and its job.
    public const string Yard = "Yard";
}
