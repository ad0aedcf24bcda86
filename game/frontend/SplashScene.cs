namespace Roadside.Game;

/// The start-up scene's title card: shows the busy indicator and hands over to the main menu.
/// The menu is built in the background while the card shows, and shown once its time is up.
public sealed class SplashScene : Component
{
    const float TitleSeconds = 3f;

    protected override void onBegin()
    {
        LevelSelection.startDialog();
        StartRoutine(ToMainMenu());
    }

    IEnumerator<Wait> ToMainMenu()
    {
        var menu = GameHost.Current!.Scenes.LoadSceneAsync(SceneNames.MainMenu);
        if (menu == null) yield break;
        menu.AllowSceneActivation = false;
        yield return Wait.Seconds(TitleSeconds);
        menu.AllowSceneActivation = true;
    }
}
