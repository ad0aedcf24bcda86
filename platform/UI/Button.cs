namespace Roadside.Platform;

/// A pressable widget. A click (press and release on the same button) reaches its handlers only while
/// it is interactable; it darkens while pressed, looks dimmed while it cannot be used, and reports
/// each click to <see cref="EventSystem.ButtonClicked"/> so the interface can play its click sound.
public sealed class Button : Selectable, IPressLook
{
    readonly List<Action> clickHandlers = [];
    /// The handlers as a click finds them, made again only when they change: a handler may add or
    /// remove handlers, which count from the next click.
    Action[]? handlersAtClick;

    /// The graphic that shows the button's look (its own image, unless the scene says otherwise).
    public Image? TargetGraphic { get; set; }

    /// Whether the interface plays its click for this button; off where the button's own handler
    /// plays a sound of its own.
    public bool InterfaceClick { get; set; } = true;

    /// Whether the pointer is down on this button now.
    public bool IsPressed { get; internal set; }

    public IReadOnlyList<Action> ClickHandlers => clickHandlers;

    public void AddClickHandler(Action handler)
    {
        clickHandlers.Add(handler);
        handlersAtClick = null;
    }

    public void RemoveClickHandlers()
    {
        clickHandlers.Clear();
        handlersAtClick = null;
    }

    /// Runs the click handlers as a click would, if the button is interactable.
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        foreach (var handler in handlersAtClick ??= [.. clickHandlers]) Invoke(static (_, h) => h(), handler, "onClick");
        GameHost.Current?.Events.RaiseButtonClicked(this);
    }

    void IPressLook.AddLookGraphics(List<Graphic> into)
    {
        if ((TargetGraphic ?? Object.GetComponent<Image>()) is { } look) into.Add(look);
    }

    bool IPressLook.LooksPressed(Graphic graphic) => IsPressed;

    bool IPressLook.LooksDisabled => !IsInteractable();

    protected override void onPointerDown(PointerEvent e) => IsPressed = IsInteractable();

    protected override void onPointerUp(PointerEvent e) => IsPressed = false;

    protected override void onPointerClick(PointerEvent e) => Click();

    protected override void onDisable() => IsPressed = false;

    protected override void CopyTo(Component copy, Func<object?, object?> remap)
    {
        base.CopyTo(copy, remap);
        ((Button)copy).clickHandlers.AddRange(clickHandlers);
    }
}
