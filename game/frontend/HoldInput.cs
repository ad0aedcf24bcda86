namespace Roadside.Game;

/// An on-screen control held down by the finger: while pressed it holds its key and moves its axis,
/// exactly as the keyboard would. Holding its key on the keyboard moves the axis too, and either way
/// the control darkens to show the press.
public sealed class HoldInput : Component, IInputSource
{
    const float PressedShade = 0.72f;

    public Key key;
    /// The axis moved while held, if any, and the value it is moved to.
    public string? axis;
    public float axisValue = 1f;
    /// The picture that darkens while held.
    public Image? look;

    bool fingerDown;
    bool keyDown;
    bool looksPressed;
    Color restColor;

    /// Held by the finger or by its key.
    public bool IsHeld => fingerDown || keyDown;

    protected override void onCreate() => GameHost.Current!.Input.AddSource(this);

    protected override void onDestroy() => GameHost.Current?.Input.RemoveSource(this);

    protected override void onPointerDown(PointerEvent e) => fingerDown = true;

    protected override void onPointerUp(PointerEvent e) => fingerDown = false;

    protected override void onFrame()
    {
        // The key as the keyboard holds it: this control holds it too while the finger is down.
        keyDown = key != Key.None && !fingerDown && Input.GetKey(key);
        ShowPressed(IsHeld);
    }

    protected override void onDisable()
    {
        fingerDown = keyDown = false;
        ShowPressed(false);
    }

    public void Contribute(InputFrame frame)
    {
        if (fingerDown) frame.HoldKey(key);
        if (IsHeld && axis != null) frame.SetAxis(axis, axisValue);
    }

    void ShowPressed(bool pressed)
    {
        if (look == null || looksPressed == pressed) return;
        looksPressed = pressed;
        if (pressed)
        {
            restColor = look.Color;
            look.Color = new Color(restColor.R * PressedShade, restColor.G * PressedShade, restColor.B * PressedShade, restColor.A);
        }
        else look.Color = restColor;
    }
}
