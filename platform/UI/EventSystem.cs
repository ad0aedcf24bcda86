namespace Roadside.Platform;

/// Turns the pointer into widget events: enter, exit, down, up, click, drag and drop.
public sealed class EventSystem
{
    /// The element last pressed that can be selected.
    public SceneObject? Selected { get; set; }

    /// Frame step 2: dispatch this frame's pointer to the widgets under it.
    internal void Process(PointerState pointer)
    {
    }
}
