namespace Roadside.Game;

/// The main menu's way into the yard: the menu's click, the busy indicator and the please-wait
/// cover, then the yard scene. Nothing of the stored progress changes.
public sealed class YardEntrance : Component
{
    public SceneObject pleaseWait = null!;

    public void btn_Yard()
    {
        SceneObject.FindObjectOfType<MainMenuUI>()?.PlaySound();
        LevelSelection.startDialog();
        pleaseWait.SetActive(true);
        GameHost.Current!.Scenes.LoadScene(SceneNames.Yard);
    }
}
