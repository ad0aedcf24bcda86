namespace Roadside.Desktop.Audio;

/// The click of the interface: every button clicked (unless it plays a sound of its own) and every
/// on-screen control pressed plays it.
internal sealed class InterfaceSounds : IDisposable
{
    const float ClickVolume = 0.8f;

    readonly EventSystem events;
    readonly AudioMixer mixer;

    public InterfaceSounds(EventSystem events, AudioMixer mixer)
    {
        this.events = events;
        this.mixer = mixer;
        events.ButtonClicked += OnButton;
        events.ControlPressed += OnControl;
    }

    void OnButton(Button button)
    {
        if (button.InterfaceClick) mixer.PlayOneShot(SoundBank.Click, ClickVolume);
    }

    void OnControl(Component _) => mixer.PlayOneShot(SoundBank.Click, ClickVolume);

    public void Dispose()
    {
        events.ButtonClicked -= OnButton;
        events.ControlPressed -= OnControl;
    }
}
