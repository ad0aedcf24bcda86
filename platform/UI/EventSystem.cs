using System.Numerics;

namespace Roadside.Platform;

/// Turns the pointer into widget events: enter, exit, down, up, click, drag and drop.
/// - The element under the pointer is the topmost graphic that catches it: canvases by sorting
///   order, then drawing order (later siblings on top); graphics with the ray-cast flag off, in a
///   group that does not block the pointer or whose alpha is 0, or clipped away, are passed through.
/// - Each event goes to the nearest object, from the element up through its ancestors, with a
///   component that handles it; every such component on that object receives it.
/// - A press selects the selectable it lands on (a button, or anything with a <see cref="Selectable"/>);
///   a press on anything else clears the selection.
/// - A click is a press and a release on the same receiver. A drag begins once the pointer has moved
///   <see cref="DragThreshold"/> pixels from the press; if the drag goes to another object than the
///   press, the press is released and its click is off.
/// - At the release of a drag the element under the pointer (the pressed element itself, which
///   usually follows the finger, is looked through) receives the drop before the dragged object's
///   drag end.
public sealed class EventSystem
{
    /// Pixels the pointer must move from the press before a drag begins.
    public const float DragThreshold = 10f;

    readonly WidgetTree tree = new();
    List<SceneObject> hovered = [];
    List<SceneObject> hoveredNext = [];
    SceneObject? selected;
    bool wasPressed;
    bool hasLastPosition;
    Vector2 lastPosition;
    Vector2 pressPosition;
    SceneObject? pressedElement;
    SceneObject? pressReceiver;
    SceneObject? dragReceiver;

    /// The element last pressed that can be selected; none after a press elsewhere.
    public SceneObject? Selected
    {
        get => selected is { IsDestroyed: false } ? selected : null;
        set => selected = value;
    }

    /// Whether this frame's pointer is over an element that catches it.
    public bool IsPointerOverWidget { get; private set; }

    /// Whether the pointer is held down after a press that began over an element (false for a press
    /// on the 3D view, and while the pointer is up).
    public bool IsPressOverWidget { get; private set; }

    /// Whether a drag is under way.
    public bool IsDragging { get; private set; }

    /// A button was clicked (the interface plays its click sound).
    public event Action<Button>? ButtonClicked;

    /// An on-screen control was pressed (the interface plays its click sound).
    public event Action<Component>? ControlPressed;

    internal void RaiseButtonClicked(Button button) => ButtonClicked?.Invoke(button);

    internal void RaiseControlPressed(Component control) => ControlPressed?.Invoke(control);

    /// The topmost element that catches the pointer at a screen point (pixels), laid out now.
    public SceneObject? WidgetAt(Vector2 screenPoint)
    {
        tree.Build(UILayout.CurrentScreenSize);
        return tree.HitTest(screenPoint)?.Object;
    }

    /// Frame step 2: dispatch this frame's pointer to the widgets under it.
    internal void Process(PointerState pointer)
    {
        if (!pointer.Present)
        {
            if (wasPressed) Release(lastPosition, null);
            UpdateHover(null, lastPosition);
            IsPointerOverWidget = false;
            wasPressed = false;
            hasLastPosition = false;
            return;
        }
        var position = pointer.Position;
        var delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        tree.Build(UILayout.CurrentScreenSize);
        var over = tree.HitTest(position)?.Object;
        IsPointerOverWidget = over != null;
        UpdateHover(over, position);
        if (pointer.Pressed && !wasPressed) Press(over, position);
        else if (pointer.Pressed) Hold(over, position, delta);
        else if (wasPressed) Release(position, over);
        wasPressed = pointer.Pressed;
        lastPosition = position;
        hasLastPosition = true;
    }

    void Press(SceneObject? over, Vector2 position)
    {
        pressPosition = position;
        pressedElement = over;
        IsPressOverWidget = over != null;
        IsDragging = false;
        var downReceiver = Receiver(over, Hook.PointerDown);
        var selectable = downReceiver?.GetComponent<Selectable>();
        Selected = selectable is { IsActiveAndEnabled: true } && selectable.IsInteractable() ? downReceiver : null;
        if (downReceiver != null) Send(downReceiver, Hook.PointerDown, Event(position, Vector2.Zero, over));
        pressReceiver = downReceiver ?? Receiver(over, Hook.PointerClick);
        dragReceiver = Receiver(over, Hook.Drag);
    }

    void Hold(SceneObject? over, Vector2 position, Vector2 delta)
    {
        if (dragReceiver == null) return;
        if (!IsDragging && Vector2.Distance(position, pressPosition) >= DragThreshold)
        {
            IsDragging = true;
            Send(dragReceiver, Hook.DragBegin, Event(position, delta, over));
            if (pressReceiver != null && pressReceiver != dragReceiver)
            {
                Send(pressReceiver, Hook.PointerUp, Event(position, delta, over));
                pressReceiver = null;
            }
        }
        if (IsDragging && delta != Vector2.Zero) Send(dragReceiver, Hook.DragMove, Event(position, delta, over));
    }

    void Release(Vector2 position, SceneObject? over)
    {
        if (pressReceiver != null)
        {
            Send(pressReceiver, Hook.PointerUp, Event(position, Vector2.Zero, over));
            if (pressReceiver == Receiver(over, Hook.PointerClick))
                Send(pressReceiver, Hook.PointerClick, Event(position, Vector2.Zero, over));
        }
        if (IsDragging && dragReceiver != null)
        {
            var target = tree.HitTest(position, ignoreBranch: pressedElement)?.Object;
            var dropReceiver = Receiver(target, Hook.Drop);
            if (dropReceiver != null) Send(dropReceiver, Hook.Drop, Event(position, Vector2.Zero, target));
            Send(dragReceiver, Hook.DragEnd, Event(position, Vector2.Zero, over));
        }
        pressedElement = pressReceiver = dragReceiver = null;
        IsDragging = false;
        IsPressOverWidget = false;
    }

    void UpdateHover(SceneObject? over, Vector2 position)
    {
        hoveredNext.Clear();
        for (var t = over?.Transform; t != null; t = t.Parent) hoveredNext.Add(t.Object);
        foreach (var o in hovered)
            if (!hoveredNext.Contains(o)) SendToHandlers(o, Hook.PointerExit, position, over);
        foreach (var o in hoveredNext)
            if (!hovered.Contains(o)) SendToHandlers(o, Hook.PointerEnter, position, over);
        (hovered, hoveredNext) = (hoveredNext, hovered);
    }

    void SendToHandlers(SceneObject o, Hook hook, Vector2 position, SceneObject? over)
    {
        if (HandlesNow(o, hook)) Send(o, hook, Event(position, Vector2.Zero, over));
    }

    PointerEvent Event(Vector2 position, Vector2 delta, SceneObject? over) => new()
    {
        Position = position,
        Delta = delta,
        PressPosition = pressPosition,
        PressedObject = pressedElement,
        Dragged = dragReceiver,
        Selected = Selected,
        Over = over,
    };

    /// The nearest object at or above the element with a live component that handles the hook.
    static SceneObject? Receiver(SceneObject? element, Hook hook)
    {
        for (var t = element?.Transform; t != null; t = t.Parent)
            if (HandlesNow(t.Object, hook)) return t.Object;
        return null;
    }

    static bool HandlesNow(SceneObject o, Hook hook)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled && HookTable.Handles(components[i], hook)) return true;
        return false;
    }

    static void Send(SceneObject receiver, Hook hook, PointerEvent e)
    {
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && HookTable.Handles(c, hook)) Call(c, hook, e);
        }
    }

    static void Call(Component c, Hook hook, PointerEvent e)
    {
        switch (hook)
        {
            case Hook.PointerEnter: c.Invoke(static (x, e) => x.CallPointerEnter(e), e, "onPointerEnter"); break;
            case Hook.PointerExit: c.Invoke(static (x, e) => x.CallPointerExit(e), e, "onPointerExit"); break;
            case Hook.PointerDown: c.Invoke(static (x, e) => x.CallPointerDown(e), e, "onPointerDown"); break;
            case Hook.PointerUp: c.Invoke(static (x, e) => x.CallPointerUp(e), e, "onPointerUp"); break;
            case Hook.PointerClick: c.Invoke(static (x, e) => x.CallPointerClick(e), e, "onPointerClick"); break;
            case Hook.DragBegin: c.Invoke(static (x, e) => x.CallDragBegin(e), e, "onDragBegin"); break;
            case Hook.DragMove: c.Invoke(static (x, e) => x.CallDragMove(e), e, "onDragMove"); break;
            case Hook.DragEnd: c.Invoke(static (x, e) => x.CallDragEnd(e), e, "onDragEnd"); break;
            case Hook.Drop: c.Invoke(static (x, e) => x.CallDropReceived(e), e, "onDropReceived"); break;
        }
    }
}
