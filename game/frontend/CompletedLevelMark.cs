namespace Roadside.Game;

/// Shows a level button's check mark once the level has been completed (a later level is open, or,
/// after the last level, the unlocked level stands one past it).
public sealed class CompletedLevelMark : Component
{
    public int level;
    public SceneObject mark = null!;

    protected override void onBegin() => mark.SetActive(level < Preferences.Instance.LevelUnlock);
}
