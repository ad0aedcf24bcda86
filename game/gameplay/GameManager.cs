namespace Roadside.Game;

/// Runs one visit to the gameplay scene: briefing, progress bar, countdown, pause, completion, failure.
public sealed partial class GameManager : Component
{
    public static GameManager? instance;

    /// The countdown is running.
    public bool timer;

    protected override void onCreate() => instance = this;

    public void LevelComplete() { }

    public void GameOver() { }

    public void Percentage(int current, int total) { }
}
