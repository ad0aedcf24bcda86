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
        double shownAt = Time.GameTime;
        // The menu's building starts two frames after the card's: built in the card's first frames,
        // it held the card's first picture back, and the window makes its 3D view in the frame after
        // that picture (in one frame, the two took longer than a frame may count). The card still
        // stands its time from its own start.
        yield return Wait.Frame();
        yield return Wait.Frame();
        var menu = GameHost.Current!.Scenes.LoadSceneAsync(SceneNames.MainMenu);
        if (menu == null) yield break;
        menu.AllowSceneActivation = false;
        yield return Wait.Seconds(TitleSeconds - (float)(Time.GameTime - shownAt));
        menu.AllowSceneActivation = true;
    }
}
