namespace Roadside.Game;

/// The start-up scene's title card: shows the busy indicator and hands over to the main menu.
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
        yield return Wait.Seconds(TitleSeconds);
        GameHost.Current!.Scenes.LoadScene(SceneNames.MainMenu);
    }
}
