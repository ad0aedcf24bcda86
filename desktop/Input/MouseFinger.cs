namespace Roadside.Desktop.Input;

/// The mouse as the finger: its position in window pixels, pressed while the left button is down.
/// It is present while over the window, or while pressed (a drag may leave the window).
internal sealed class MouseFinger : IPointerSource
{
    public PointerState Pointer
    {
        get
        {
            bool pressed = Raylib.IsMouseButtonDown(MouseButton.Left);
            bool present = pressed || Raylib.IsCursorOnScreen();
            return present ? new PointerState(Raylib.GetMousePosition(), pressed) : PointerState.Absent;
        }
    }
}
