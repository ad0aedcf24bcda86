namespace Roadside.Game;

/// The keyboard key of an on-screen button: pressing it clicks the button, as long as the button is
/// shown, can be pressed and is not covered (a full-screen advertisement or dialog over it takes
/// the key away, as it would take a tap). One key press clicks one button: a click that opens a
/// panel whose button has the same key does not click that one too.
public sealed class KeyShortcut : Component
{
    public Key key;
    public Button button = null!;

    /// The last key press that clicked, by its host's frame (a test may run one host after another).
    static (Key Key, long Frame, GameHost? Host) lastClick = (Key.None, -1, null);

    protected override void onFrame()
    {
        if (!Input.GetKeyDown(key) || !button.IsActiveAndEnabled || !button.IsInteractable() || IsCovered()) return;
        var press = (key, Time.FrameCount, GameHost.Current);
        if (lastClick == press) return;
        lastClick = press;
        button.Click();
    }

    bool IsCovered()
    {
        var rect = button.GetComponent<RectTransform>();
        if (rect == null) return false;
        for (var hit = GameHost.Current!.Events.WidgetAt(rect.ScreenRect.Center)?.Transform; hit != null; hit = hit.Parent)
            if (hit == button.Transform) return false;
        return true;
    }
}
