namespace Roadside.Platform;

/// Key Esc presses a full-screen advertisement's way out: the first of its buttons that shows (the
/// close button, or the skip button while a video plays). It acts after every frame hook, so that
/// the game's own Esc (pause) still finds itself covered by the advertisement in that frame.
internal sealed class EscapeCloses : Component
{
    public List<Button> buttons = [];

    protected override void onLateFrame()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        buttons.FirstOrDefault(b => b.IsActiveAndEnabled)?.Click();
    }
}
