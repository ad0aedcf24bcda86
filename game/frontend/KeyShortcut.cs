namespace Roadside.Game;

/// The keyboard key of an on-screen button: pressing it clicks the button, as long as the button is
/// shown and can be pressed. One key press clicks one button: a click that opens a panel whose
/// button has the same key does not click that one too.
public sealed class KeyShortcut : Component
{
    public Key key;
    public Button button = null!;

    static (Key Key, long Frame) lastClick = (Key.None, -1);

    protected override void onFrame()
    {
        if (!Input.GetKeyDown(key) || !button.IsActiveAndEnabled || !button.IsInteractable()) return;
        if (lastClick == (key, Time.FrameCount)) return;
        lastClick = (key, Time.FrameCount);
        button.Click();
    }
}
