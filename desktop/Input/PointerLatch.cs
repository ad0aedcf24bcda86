namespace Roadside.Desktop.Input;

/// Turns the mouse as the window samples it once a frame (where it is, whether its button is down)
/// and the presses the display reported since the last frame into the pointer the game sees. A
/// click so quick that the button went down and up again between two frames still counts: the
/// game sees the pointer pressed for one frame and released in the next. A quick click that comes
/// while the game still sees the last press waits one frame, so that the release shows first.
internal sealed class PointerLatch
{
    bool seenPressed;
    bool waiting;

    public PointerState Next(Vector2 position, bool present, bool down, int pressesSinceLastFrame)
    {
        bool pressed;
        if (down)
        {
            pressed = true;
            waiting = false;
        }
        else if (seenPressed)
        {
            pressed = false;
            waiting |= pressesSinceLastFrame > 0;
        }
        else
        {
            pressed = waiting || pressesSinceLastFrame > 0;
            waiting = false;
        }
        seenPressed = pressed;
        return present || pressed ? new PointerState(position, pressed) : PointerState.Absent;
    }
}
