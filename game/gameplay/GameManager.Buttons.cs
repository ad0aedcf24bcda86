namespace Roadside.Game;

/// The in-game buttons: pause and resume, the end panels' ways out, the briefing's close button and
/// the steering choice.
public sealed partial class GameManager
{
    const float SlowMotionWhileChoosing = 0.1f;
    const float MainMenuDelay = 0.5f;

    public void btn_pause()
    {
        Time.TimeScale = 0f;
        pnGamePlay.SetActive(false);
        pnPause.SetActive(true);
        var sdk = ZenthoSdk.Instance;
        sdk?.ShowBanner();
        sdk?.ShowSequence(1);
    }

    /// Back to play; the pause hid the whole in-game panel, so the mission's own panel comes back too.
    public void btn_resume()
    {
        Time.TimeScale = 1f;
        pnGamePlay.SetActive(true);
        pnPause.SetActive(false);
        var director = MissionAI.instance;
        if (director != null)
        {
            if (director.isCarControlActive) director.carControls.SetActive(true);
            if (director.dragPnActive)
            {
                pnGamePlay.SetActive(false);
                director.draggingPn.SetActive(true);
            }
        }
        ZenthoSdk.Instance?.HideBanner();
    }

    public void btn_Next()
    {
        var progress = Preferences.Instance;
        if (progress.Level < LevelCount) progress.Level += 1;
        pnPleaseWait.SetActive(true);
        GameHost.Current!.Scenes.LoadScene(SceneNames.Loading);
    }

    public void btn_Replay()
    {
        pnPleaseWait.SetActive(true);
        GameHost.Current!.Scenes.LoadScene(SceneNames.Loading);
    }

    public void btn_MainMenu()
    {
        Time.TimeScale = 1f;
        StartRoutine(ToMainMenu());
    }

    IEnumerator<Wait> ToMainMenu()
    {
        pnPleaseWait.SetActive(true);
        yield return Wait.Seconds(MainMenuDelay);
        GameHost.Current!.Scenes.LoadScene(SceneNames.MainMenu);
    }

    /// Opens the maker's page of more games; where it cannot be opened (no web browser, or no ads
    /// layer to give the address), the player is told rather than left pressing.
    public void btn_moreFun()
    {
        var sdk = ZenthoSdk.Instance;
        if (sdk == null || !UrlOpener.Open(sdk.MoreFunURL())) Toast.OfScene?.Show(MoreGamesUnavailable);
    }

    public const string MoreGamesUnavailable = "More games open in a web browser, and none could be opened here.";

    public void HideMsn() => msnBriefing.SetActive(false);

    /// Opens the steering choice; the game runs on in slow motion behind it.
    public void Setting()
    {
        Time.TimeScale = SlowMotionWhileChoosing;
        controllSetting.SetActive(true);
        pnGamePlay.SetActive(false);
    }

    /// Steering with the on-screen wheel.
    public void Steering() => ChooseSteering(SteeringMode.Wheel);

    /// Steering with the left and right arrow buttons.
    public void Arrows() => ChooseSteering(SteeringMode.Arrows);

    /// Steering by tilting.
    public void MobileMotion() => ChooseSteering(SteeringMode.Tilt);

    void ChooseSteering(SteeringMode mode)
    {
        Time.TimeScale = 1f;
        VehicleController.SteeringMode = mode;
        controllSetting.SetActive(false);
        pnGamePlay.SetActive(true);
    }

    public void UserExpGood(SceneObject userexp) => userexp.SetActive(false);

    public void UserExpBad(SceneObject userexp) => userexp.SetActive(false);
}
