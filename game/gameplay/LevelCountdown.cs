namespace Roadside.Game;

/// Starts the level's countdown when the level begins and shows the countdown display.
public sealed class LevelCountdown : Component
{
    public float seconds = 180f;

    protected override void onBegin()
    {
        var manager = GameManager.instance;
        if (manager == null) return;
        manager.timerBG.Object.SetActive(true);
        manager.Timer(seconds);
    }
}
