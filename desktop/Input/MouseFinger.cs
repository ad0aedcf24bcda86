namespace Roadside.Desktop.Input;

/// The mouse as the finger: its position in window pixels, pressed while the left button is down.
/// It is present while over the window, or while pressed (a drag may leave the window). A click
/// quicker than a frame counts too: the display's own report of each press fills the gap between
/// two samples of the button (see <see cref="PointerLatch"/>).
internal sealed class MouseFinger : IPointerSource, IDisposable
{
    readonly PointerLatch latch = new();
    readonly X11ButtonPresses presses = new();
    long sampledFrame = -1;
    PointerState sampled = PointerState.Absent;

    /// Sampled once a frame, however often it is asked.
    public PointerState Pointer
    {
        get
        {
            if (sampledFrame == Time.FrameCount) return sampled;
            sampledFrame = Time.FrameCount;
            bool over = Raylib.IsCursorOnScreen();
            int taps = presses.TakePresses();
            sampled = latch.Next(Raylib.GetMousePosition(), over, Raylib.IsMouseButtonDown(MouseButton.Left), over ? taps : 0);
            return sampled;
        }
    }

    public void Dispose() => presses.Dispose();
}
