namespace Roadside.Game;

/// A player's finger on the widgets, through a scripted pointer: it taps, holds and drags on
/// widgets found by object name, one step a frame, exactly where the widgets are on the screen.
/// Autopilots use it for their screen work, and tests add it to the host as an input source. A
/// gesture is a few steps kept in fields, so that a level's hundred taps and drags make nothing.
public sealed class Finger : IInputSource, IPointerSource
{
    const int DragSteps = 12;

    enum Gesture { None, Tap, Hold, Drag }

    readonly ScriptedInput input;
    Gesture gesture;
    SceneObject widget = null!, onto = null!;
    float seconds;
    /// How far the gesture has come: 0 before its first step, then one stage a step or a wait.
    int stage;
    /// Seconds held or waited at the current stage; for a drag, its start and its moves so far.
    float waited;
    Vector2 start;
    int moves;

    public Finger(ScriptedInput? input = null) => this.input = input ?? new ScriptedInput();

    public PointerState Pointer => input.Pointer;

    /// A gesture is under way.
    public bool Busy => gesture != Gesture.None;

    /// The centre of a widget on the screen, in pixels.
    public static Vector2 CenterOf(SceneObject widget) => widget.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// The active widget with this name.
    public static SceneObject Widget(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"no widget named '{name}' is showing");

    /// Presses and releases on the widget: a click.
    public void Tap(string name) => Tap(Widget(name));

    public void Tap(SceneObject widget) => Start(Gesture.Tap, widget, widget, 0f);

    /// Presses on the widget and keeps the finger there for the given seconds (real time, so a
    /// paused game does not hold the finger forever).
    public void Hold(string name, float seconds) => Hold(Widget(name), seconds);

    public void Hold(SceneObject widget, float seconds) => Start(Gesture.Hold, widget, widget, seconds);

    /// Presses on one widget, slides to the other and lets go there.
    public void Drag(string from, string to, float seconds = 0.5f) => Drag(Widget(from), Widget(to), seconds);

    public void Drag(SceneObject from, SceneObject to, float seconds = 0.5f) => Start(Gesture.Drag, from, to, seconds);

    void Start(Gesture kind, SceneObject from, SceneObject to, float seconds)
    {
        if (Busy) throw new InvalidOperationException("the finger is still busy with the last gesture");
        (gesture, widget, onto, this.seconds, stage) = (kind, from, to, seconds, 0);
    }

    /// Moves the gesture on by one frame.
    public void Step()
    {
        switch (gesture)
        {
            case Gesture.Tap: Tap(); break;
            case Gesture.Hold: Hold(); break;
            case Gesture.Drag: Drag(); break;
        }
    }

    public void Contribute(InputFrame frame)
    {
        Step();
        input.Contribute(frame);
    }

    /// Down, then up the next frame.
    void Tap()
    {
        switch (stage++)
        {
            case 0: input.PressPointer(CenterOf(widget)); break;
            case 1: input.ReleasePointer(); break;
            default: gesture = Gesture.None; break;
        }
    }

    /// Down, kept there until the seconds have passed (counted from the frame after the press), then up.
    void Hold()
    {
        if (stage == 0)
        {
            input.PressPointer(CenterOf(widget));
            waited = 0f;
            stage = 1;
        }
        else if (stage == 1) waited += Time.UnscaledDeltaTime;
        else
        {
            gesture = Gesture.None;
            return;
        }
        if (waited < seconds) return;
        input.ReleasePointer();
        stage = 2;
    }

    /// Down on the widget, then twelve moves towards where the target is, each held for a twelfth
    /// of the seconds, then up there.
    void Drag()
    {
        if (stage == 0)
        {
            start = CenterOf(widget);
            input.PressPointer(start);
            (moves, stage) = (0, 1);
            return;
        }
        if (stage == 2)
        {
            gesture = Gesture.None;
            return;
        }
        float stepSeconds = seconds / DragSteps;
        if (moves > 0)
        {
            waited += Time.UnscaledDeltaTime;
            if (waited < stepSeconds) return;
        }
        while (++moves <= DragSteps)
        {
            input.MovePointer(Vector2.Lerp(start, CenterOf(onto), (float)moves / DragSteps));
            waited = 0f;
            if (waited < stepSeconds) return;
        }
        input.ReleasePointer();
        stage = 2;
    }
}
