namespace Roadside.Platform;

/// An on-screen control that feeds the virtual input while its object is shown and the component
/// enabled: it joins the host's input sources then and leaves them when hidden (letting go of
/// whatever it held). The keyboard is another source, so the key named on the control works at the
/// same time; the control also looks pressed while that key or axis is held from the keyboard.
public abstract class OnScreenControl : Component, IInputSource, IPressLook
{
    /// The keyboard key that does the same, as the control's badge names it ("Y", "Space", "←/→").
    public string KeyLabel { get; set; } = "";

    /// The graphic that shows the pressed look (the control's own graphic, unless the scene says
    /// otherwise).
    public Graphic? TargetGraphic { get; set; }

    /// Whether the pointer is holding the control now.
    public bool IsHeld { get; private set; }

    /// Frame step 2, after the widget events: add this frame's keys and axes.
    public abstract void Contribute(InputFrame frame);

    protected static VirtualInput VirtualInput => GameHost.Current!.Input;

    /// Whether this control reacts to the pointer now (its canvas groups let it interact).
    protected bool CanInteract => UILayout.GroupsAllowInteraction(Object);

    protected override void onEnable() => GameHost.Current?.Input.AddSource(this);

    protected override void onDisable()
    {
        GameHost.Current?.Input.RemoveSource(this);
        if (IsHeld) Let();
    }

    protected override void onDestroy() => GameHost.Current?.Input.RemoveSource(this);

    protected override void onPointerDown(PointerEvent e)
    {
        if (!CanInteract) return;
        IsHeld = true;
        Pressed(e);
        GameHost.Current?.Events.RaiseControlPressed(this);
    }

    protected override void onPointerUp(PointerEvent e)
    {
        if (IsHeld) Let();
    }

    void Let()
    {
        IsHeld = false;
        Released();
    }

    /// The pointer has taken hold of the control.
    protected virtual void Pressed(PointerEvent e) { }

    /// The pointer has let go (or the control was hidden while held).
    protected virtual void Released() { }

    /// Whether the keyboard (or any other source) holds what this control would, for the look.
    protected virtual bool HeldElsewhere => false;

    void IPressLook.AddLookGraphics(List<Graphic> into) => AddLookGraphics(into);

    protected virtual void AddLookGraphics(List<Graphic> into)
    {
        if ((TargetGraphic ?? Object.GetComponent<Graphic>()) is { } look) into.Add(look);
    }

    bool IPressLook.LooksPressed(Graphic graphic) => LooksPressed(graphic);

    protected virtual bool LooksPressed(Graphic graphic) => IsHeld || HeldElsewhere;

    bool IPressLook.LooksDisabled => !CanInteract;
}
