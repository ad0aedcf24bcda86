namespace Roadside.Game;

/// Activates the root object of the level being played; all ten roots are inactive in the scene.
public sealed class LevelManager : Component
{
    /// Root of each level, index = level number − 1; the count is the number of levels.
    public List<SceneObject> Levels = [];
    /// Test mode: play testLevelNum instead of the stored level (and store it).
    public bool testLevel;
    public int testLevelNum = 1;

    int curLevel;

    /// The level activated at the start.
    public int CurrentLevel => curLevel;

    protected override void onBegin()
    {
        var progress = Preferences.Instance;
        if (testLevel)
        {
            curLevel = testLevelNum;
            progress.Level = testLevelNum;
        }
        else curLevel = progress.Level;
        if (curLevel >= 1 && curLevel <= Levels.Count) Levels[curLevel - 1].SetActive(true);
        Log.Info("level " + progress.Level);
    }
}
