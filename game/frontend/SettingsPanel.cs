namespace Roadside.Game;

/// The settings panel, from the main menu and from the pause panel: a slider with −/+ buttons for
/// each volume and the camera's sensitivity, and the steering choice. A change is heard and felt
/// at once; it is written to the device when the pointer lets go of the panel (a drag along a
/// slider is written once, at its end) and when the panel closes.
public sealed class SettingsPanel : Component
{
    /// The panel that opened this one; it comes back when this one closes.
    public SceneObject returnTo = null!;
    /// The settings with a slider, in the order of <see cref="sliders"/> and <see cref="values"/>.
    public List<Setting> settings = [];
    public List<Slider> sliders = [];
    /// Each slider's value in words ("80 %").
    public List<Text> values = [];

    readonly List<int> shown = [];

    GameSettings Settings => GameSettings.Current;

    protected override void onEnable() => Show();

    protected override void onFrame()
    {
        // A slider that no longer shows what was last shown on it has been dragged.
        for (int i = 0; i < settings.Count && i < shown.Count; i++)
        {
            int dragged = settings[i].Snap(sliders[i].Value);
            if (dragged != shown[i]) Settings.Set(settings[i], dragged);
        }
        Show();
        if (!GameHost.Current!.Input.Pointer.Pressed) Settings.Save();
    }

    protected override void onDisable() => Settings.Save();

    /// One step of a setting down (−1) or up (+1).
    public void btnStep(Setting setting, int direction) => Settings.Step(setting, direction);

    /// The steering by number: 0 arrows, 1 tilt, 2 wheel.
    public void btnSteering(int mode) => Settings.Set(GameSettings.Steering, mode);

    public void btnDefaults() => Settings.RestoreDefaults();

    public void btnOpen()
    {
        returnTo.SetActive(false);
        Object.SetActive(true);
    }

    public void btnBack()
    {
        Object.SetActive(false);
        returnTo.SetActive(true);
    }

    void Show()
    {
        for (int i = 0; i < settings.Count; i++)
        {
            int value = Settings[settings[i]];
            if (i == shown.Count) shown.Add(int.MinValue);
            if (shown[i] == value) continue;
            shown[i] = value;
            sliders[i].Value = value;
            values[i].Value = value + " %";
        }
    }
}
