namespace Roadside.Game;

/// A player's finger on the widgets, through a scripted pointer: it taps, holds and drags on
/// widgets found by object name, one step a frame, exactly where the widgets are on the screen.
/// Autopilots use it for their screen work, and tests add it to the host as an input source.
public sealed class Finger : IInputSource, IPointerSource
{
    const int DragSteps = 12;

    readonly ScriptedInput input;
    IEnumerator<bool>? gesture;

    public Finger(ScriptedInput? input = null) => this.input = input ?? new ScriptedInput();

    public PointerState Pointer => input.Pointer;

    /// A gesture is under way.
    public bool Busy => gesture != null;

    /// The centre of a widget on the screen, in pixels.
    public static Vector2 CenterOf(SceneObject widget) => widget.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// The active widget with this name.
    public static SceneObject Widget(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"no widget named '{name}' is showing");

    /// Presses and releases on the widget: a click.
    public void Tap(string name) => Tap(Widget(name));

    public void Tap(SceneObject widget) => Start(TapOn(widget));

    /// Presses on the widget and keeps the finger there for the given seconds (real time, so a
    /// paused game does not hold the finger forever).
    public void Hold(string name, float seconds) => Hold(Widget(name), seconds);

    public void Hold(SceneObject widget, float seconds) => Start(HoldOn(widget, seconds));

    /// Presses on one widget, slides to the other and lets go there.
    public void Drag(string from, string to, float seconds = 0.5f) => Drag(Widget(from), Widget(to), seconds);

    public void Drag(SceneObject from, SceneObject to, float seconds = 0.5f) => Start(DragOnto(from, to, seconds));

    void Start(IEnumerator<bool> steps)
    {
        if (Busy) throw new InvalidOperationException("the finger is still busy with the last gesture");
        gesture = steps;
    }

    /// Moves the gesture on by one frame.
    public void Step()
    {
        if (gesture != null && !gesture.MoveNext()) gesture = null;
    }

    public void Contribute(InputFrame frame)
    {
        Step();
        input.Contribute(frame);
    }

    IEnumerator<bool> TapOn(SceneObject widget)
    {
        input.PressPointer(CenterOf(widget));
        yield return true;
        input.ReleasePointer();
        yield return true;
    }

    IEnumerator<bool> HoldOn(SceneObject widget, float seconds)
    {
        input.PressPointer(CenterOf(widget));
        for (float held = 0f; held < seconds; held += Time.UnscaledDeltaTime) yield return true;
        input.ReleasePointer();
        yield return true;
    }

    IEnumerator<bool> DragOnto(SceneObject from, SceneObject to, float seconds)
    {
        var start = CenterOf(from);
        input.PressPointer(start);
        yield return true;
        float stepSeconds = seconds / DragSteps;
        for (int i = 1; i <= DragSteps; i++)
        {
            input.MovePointer(Vector2.Lerp(start, CenterOf(to), (float)i / DragSteps));
            for (float waited = 0f; waited < stepSeconds; waited += Time.UnscaledDeltaTime) yield return true;
        }
        input.ReleasePointer();
        yield return true;
    }
}
