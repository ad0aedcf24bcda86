namespace Roadside.Game.Tests;

/// A fresh run of the game on a headless host with progress in memory: the scenes are installed,
/// the progress is read from the new store, and log lines are captured.
sealed class GameRun : IDisposable
{
    public readonly GameHost Host = new();
    public readonly LogCapture Log;

    public GameRun()
    {
        RoadsideGame.Install(Host);
        Log = Platform.Log.Capture();
    }

    public static GameRun AtLevel(int level)
    {
        var run = new GameRun();
        RoadsideGame.Start(run.Host, level);
        run.Host.Frame();
        return run;
    }

    public GameManager Manager => GameManager.instance!;

    public MissionAI Director => MissionAI.instance!;

    public static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no active '{name}'");

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
