/*
 * Moves the player between the menu's panels by switching scene objects on and off, one handler
 * per button. Each handler first calls PlaySound, which plays through the audio source that
 * onBegin creates, so onBegin has to run before any click. The web addresses come from ZenthoSdk;
 * with no instance, those buttons open nothing.
 */
namespace Roadside.Game;

/// The main menu: the main panel's buttons, the help screen, the exit confirmation and the rate-us
/// panel. Every start counts a visit, restores normal speed and sound, and asks for the banner.
public sealed class MainMenuUI : Component
{
    public AudioClip BtnClickClip = null!;
    public SceneObject MainMenu = null!;
    public SceneObject panelLevel = null!;
    public SceneObject helpScreen = null!;
    public SceneObject exit_Panel = null!;
    public SceneObject rate_Us_Panel = null!;

    AudioSource srcBtnClick = null!;

    protected override void onBegin()
    {
        srcBtnClick = Object.AddComponent<AudioSource>();
        rate_Us_Panel.SetActive(false);
        // Sound pause and time scale outlast a scene: GameManager pauses the listener on
        // completion, and without this reset the menu would open silent.
        AudioListener.Pause = false;
        Time.TimeScale = 1f;
        var progress = Preferences.Instance;
        progress.RateUs += 1;
        Log.Info(progress.RateUs.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // True when the count's low three bits are clear: 8 and 16 pass, 9 (binary 1001) does not.
        if ((progress.RateUs & 7) == 0) Log.Info("in rateus");
        ZenthoSdk.Instance?.ShowBanner();
    }

    /// <summary>
    /// LevelSelection also calls this for its own buttons, finding this component in the scene.
    /// </summary>
    public void PlaySound()
    {
        srcBtnClick.Clip = BtnClickClip;
        srcBtnClick.Play();
    }

    public void btn_Play()
    {
        PlaySound();
        MainMenu.SetActive(false);
        panelLevel.SetActive(true);
    }

    public void btn_help()
    {
        PlaySound();
        MainMenu.SetActive(false);
        helpScreen.SetActive(true);
    }

    public void btn_help_Back()
    {
        PlaySound();
        MainMenu.SetActive(true);
        helpScreen.SetActive(false);
    }

    public void btn_More_Fun()
    {
        PlaySound();
        var sdk = ZenthoSdk.Instance;
        if (sdk != null) UrlOpener.Open(sdk.MoreFunURL());
    }

    public void btn_rate_Now()
    {
        PlaySound();
        var sdk = ZenthoSdk.Instance;
        if (sdk != null) UrlOpener.Open(sdk.RateUsURL());
        // Runs whether or not an address was opened, so the player always returns to the main
        // panel.
        rate_Us_Panel.SetActive(false);
        MainMenu.SetActive(true);
    }

    public void btn_rate_Later()
    {
        PlaySound();
        MainMenu.SetActive(true);
        rate_Us_Panel.SetActive(false);
    }

    /// Asks before quitting; the main panel stays visible underneath.
    public void btn_Exit()
    {
        PlaySound();
        exit_Panel.SetActive(true);
    }

    public void btn_Exit_Yes()
    {
        PlaySound();
        App.Quit();
    }

    public void btn_Exit_No()
    {
        PlaySound();
        exit_Panel.SetActive(false);
        MainMenu.SetActive(true);
    }
}
