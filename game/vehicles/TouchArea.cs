namespace Roadside.Game;

/// A hold area on the screen: what the scene binds to its press and to its release runs when the
/// finger goes down on it and when it comes up again.
public sealed class TouchArea : Component
{
    public Action? pointerDown;
    public Action? pointerUp;

    protected override void onPointerDown(PointerEvent e) => pointerDown?.Invoke();

    protected override void onPointerUp(PointerEvent e) => pointerUp?.Invoke();
}
