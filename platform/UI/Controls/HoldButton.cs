namespace Roadside.Platform;

/// A button that acts while it is held: it holds a key, moves an axis to a value, or both, and runs
/// its press and release handlers (the hold areas the scene binds to "…PointerDown" and
/// "…PointerUp" methods).
public sealed class HoldButton : OnScreenControl
{
    readonly List<Action> pressHandlers = [];
    readonly List<Action> releaseHandlers = [];

    public Key Key { get; set; }

    /// The axis moved while held (empty: none).
    public string Axis { get; set; } = "";

    public float AxisValue { get; set; } = 1f;

    /// The key held on the keyboard (or by any source that contributes before the control) moves
    /// the axis too, for machine controls whose axis no keyboard mapping feeds. Off for the pedals,
    /// whose axis the keyboard already eases in.
    public bool KeyMovesAxis { get; set; }

    public void AddPressHandler(Action handler) => pressHandlers.Add(handler);

    public void AddReleaseHandler(Action handler) => releaseHandlers.Add(handler);

    public override void Contribute(InputFrame frame)
    {
        if (IsHeld) frame.HoldKey(Key);
        else if (!KeyMovesAxis || Key == Key.None || !VirtualInput.GetKey(Key)) return;
        if (Axis.Length > 0) frame.SetAxis(Axis, AxisValue);
    }

    protected override void Pressed(PointerEvent e) => Run(pressHandlers, "onPress");

    protected override void Released() => Run(releaseHandlers, "onRelease");

    void Run(List<Action> handlers, string name)
    {
        foreach (var handler in handlers.ToArray()) Invoke(_ => handler(), name);
    }

    protected override bool HeldElsewhere
    {
        get
        {
            if (Key != Key.None && VirtualInput.GetKey(Key)) return true;
            if (Axis.Length == 0 || AxisValue == 0f) return false;
            float value = VirtualInput.GetAxis(Axis);
            return MathF.Abs(value) > 0.01f && MathF.Sign(value) == MathF.Sign(AxisValue);
        }
    }

    protected override void CopyTo(Component copy, Func<object?, object?> remap)
    {
        base.CopyTo(copy, remap);
        var twin = (HoldButton)copy;
        twin.pressHandlers.AddRange(pressHandlers);
        twin.releaseHandlers.AddRange(releaseHandlers);
    }
}
