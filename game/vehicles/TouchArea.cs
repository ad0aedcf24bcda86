namespace Roadside.Game;

/// A hold area on the screen: what the scene binds to its press runs when the finger goes down on
/// it (or its key goes down), and what it binds to its release when the finger or the key comes up.
/// Its picture darkens while it is held.
public sealed class TouchArea : Component
{
    const float PressedShade = 0.72f;

    public Action? pointerDown;
    public Action? pointerUp;
    public Key key;
    public Image? look;

    bool fingerDown;
    bool keyDown;
    Color restColor;

    protected override void onBegin()
    {
        if (look != null) restColor = look.Color;
    }

    protected override void onPointerDown(PointerEvent e)
    {
        fingerDown = true;
        Press(true);
    }

    protected override void onPointerUp(PointerEvent e)
    {
        fingerDown = false;
        Press(false);
    }

    protected override void onFrame()
    {
        if (key == Key.None || fingerDown) return;
        if (Input.GetKeyDown(key))
        {
            keyDown = true;
            Press(true);
        }
        else if (keyDown && !Input.GetKey(key))
        {
            keyDown = false;
            Press(false);
        }
    }

    void Press(bool down)
    {
        if (look != null) look.Color = down ? restColor with { R = restColor.R * PressedShade, G = restColor.G * PressedShade, B = restColor.B * PressedShade } : restColor;
        (down ? pointerDown : pointerUp)?.Invoke();
    }
}
