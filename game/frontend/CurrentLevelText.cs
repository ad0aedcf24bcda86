namespace Roadside.Game;

/// A text that names the current level ("LEVEL {0}", "LEVEL {0} COMPLETE"), or says something of
/// its own on the last level.
public sealed class CurrentLevelText : Component
{
    public Text label = null!;
    /// {0} stands for the level number.
    public string format = "LEVEL {0}";
    /// The text on the last level; empty: the format as on every other level.
    public string lastLevelFormat = "";

    protected override void onBegin()
    {
        int level = Preferences.Instance.Level;
        var shown = level >= RoadsideGame.LevelCount && lastLevelFormat.Length > 0 ? lastLevelFormat : format;
        label.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, shown, level);
    }
}
