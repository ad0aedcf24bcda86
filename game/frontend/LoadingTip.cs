namespace Roadside.Game;

/// The loading screen's tip line, for the level about to be played.
public sealed class LoadingTip : Component
{
    public Text tip = null!;

    protected override void onBegin()
    {
        tip.Value = LevelCatalog.For(Math.Clamp(Preferences.Instance.Level, 1, RoadsideGame.LevelCount)).Tip;
    }
}
