namespace Roadside.Game;

/// The level-selection panel: one button per level, locked beyond the highest unlocked level. A
/// choice stores the level as the current one and goes to the loading screen.
public sealed class LevelSelection : Component
{
    /// Shown while the loading screen is being loaded.
    public SceneObject pleaseWait = null!;
    public SceneObject mainMenu = null!;
    public SceneObject levelSelection = null!;
    /// Index 0 is level 1; each button has a child "lock" with an image.
    public List<Button> levels = [];
    public Sprite lockSprite = null!;
    /// One lock picture per level instead of one for all.
    public bool multipleLocks;
    public List<Sprite> multipleLockSprite = [];

    protected override void onBegin()
    {
        Time.TimeScale = 1f;
        pleaseWait.SetActive(false);
        int unlocked = Preferences.Instance.LevelUnlock;
        for (int i = 0; i < levels.Count; i++)
        {
            var button = levels[i];
            var lockMark = button.Transform.Find("lock")!.Object;
            if (i > unlocked - 1)
            {
                button.Interactable = false;
                lockMark.GetComponent<Image>()!.Sprite = multipleLocks ? multipleLockSprite[i] : lockSprite;
            }
            else
            {
                button.Interactable = true;
                lockMark.SetActive(false);
            }
        }
    }

    public void btnSelectLevel(int levelNum)
    {
        PlaySound();
        startDialog();
        pleaseWait.SetActive(true);
        Preferences.Instance.Level = levelNum;
        GameHost.Current!.Scenes.LoadScene(SceneNames.Loading);
    }

    public void btn_back()
    {
        PlaySound();
        mainMenu.SetActive(true);
        levelSelection.SetActive(false);
    }

    /// Plays the main menu's click.
    public void PlaySound() => SceneObject.FindObjectOfType<MainMenuUI>()?.PlaySound();

    /// Starts the system's busy indicator, large.
    public static void startDialog()
    {
        BusyIndicator.Large = true;
        BusyIndicator.Start();
    }
}
