namespace Roadside.Game.Tests;

/// A fresh run of the game on a headless host with progress in memory (or in a data folder): the
/// scenes are installed, the progress is read from the new store, and log lines are captured.
sealed class GameRun : IDisposable
{
    public readonly GameHost Host;
    public readonly LogCapture Log;
    public readonly ScriptedInput Player = new();

    public GameRun(string? dataFolder = null)
    {
        Host = new GameHost(new HostOptions { DataFolder = dataFolder });
        RoadsideGame.Install(Host);
        Host.Input.AddSource(Player);
        Log = Platform.Log.Capture();
    }

    /// The gameplay scene at a level, as --level starts it; prepare runs after the scene is built
    /// and before its first frame (the level root is still inactive), to swap in a test mission.
    public static GameRun AtLevel(int level, Action<GameRun, LevelMission>? prepare = null)
    {
        var run = new GameRun();
        RoadsideGame.Start(run.Host, level);
        prepare?.Invoke(run, run.LevelRoot(level).GetComponent<LevelMission>()!);
        run.Host.Frame();
        return run;
    }

    public GameManager Manager => GameManager.instance!;

    public MissionAI Director => MissionAI.instance!;

    public SceneObject LevelRoot(int level) => SceneObject.FindObjectOfType<LevelManager>()!.Levels[level - 1];

    /// An object of the loaded scenes by name, active or not.
    public SceneObject Named(string name) =>
        Host.Scenes.ActiveScene.Objects.Concat(Host.Scenes.Survivors.Objects).FirstOrDefault(o => o.Name == name && !o.IsDestroyed)
        ?? throw new InvalidOperationException($"no object '{name}'");

    public string TextOf(SceneObject o) => o.GetComponentInChildren<Text>(includeInactive: true)!.Value;

    public string BriefingText => Manager.msnBriefing.Transform.GetChild(0).Object.GetComponent<Text>()!.Value;

    /// Holds a key for one frame, as a quick press.
    public void Press(Key key)
    {
        Player.Hold(key);
        Host.Frame();
        Player.Release(key);
        Host.Frame();
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
