namespace Roadside.Game;

/// A text that names the current level ("LEVEL {0}", "LEVEL {0} COMPLETE").
public sealed class CurrentLevelText : Component
{
    public Text label = null!;
    /// {0} stands for the level number.
    public string format = "LEVEL {0}";

    protected override void onBegin() =>
        label.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, Preferences.Instance.Level);
}
