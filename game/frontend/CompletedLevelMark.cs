namespace Roadside.Game;

/// Shows a level button's check mark once the level has been completed (a later level is open).
public sealed class CompletedLevelMark : Component
{
    public int level;
    public SceneObject mark = null!;

    protected override void onBegin() => mark.SetActive(level < Preferences.Instance.LevelUnlock);
}
