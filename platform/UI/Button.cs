namespace Roadside.Platform;

/// A pressable widget. Clicks reach its handlers only while it is interactable; it darkens while
/// pressed and plays the click sound of the interface.
public sealed class Button : Component
{
    readonly List<Action> clickHandlers = [];

    public bool Interactable { get; set; } = true;

    /// The image that shows the button's look (its own image, unless the scene says otherwise).
    public Image? TargetGraphic { get; set; }

    /// Whether the pointer is down on this button now.
    public bool IsPressed { get; internal set; }

    public IReadOnlyList<Action> ClickHandlers => clickHandlers;

    public void AddClickHandler(Action handler) => clickHandlers.Add(handler);

    public void RemoveClickHandlers() => clickHandlers.Clear();

    protected override void CopyTo(Component copy, Func<object?, object?> remap)
    {
        base.CopyTo(copy, remap);
        ((Button)copy).clickHandlers.AddRange(clickHandlers);
    }
}
