using System.Numerics;

namespace Roadside.Platform;

/// Input played by code: tests and autopilots hold keys, set axes and move, press and release the
/// pointer exactly as a player would.
public sealed class ScriptedInput : IInputSource, IPointerSource
{
    readonly HashSet<Key> held = [];
    readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    PointerState pointer = PointerState.Absent;

    public PointerState Pointer => pointer;

    public void Hold(Key key) => held.Add(key);

    public void Release(Key key) => held.Remove(key);

    public bool IsHeld(Key key) => held.Contains(key);

    public void SetAxis(string axis, float value)
    {
        if (value == 0f) axes.Remove(axis);
        else axes[axis] = Math.Clamp(value, -1f, 1f);
    }

    public float AxisValue(string axis) => axes.TryGetValue(axis, out var v) ? v : 0f;

    public void ReleaseAll()
    {
        held.Clear();
        axes.Clear();
    }

    public void MovePointer(Vector2 screenPosition) => pointer = new PointerState(screenPosition, pointer.Pressed);

    public void PressPointer(Vector2 screenPosition) => pointer = new PointerState(screenPosition, true);

    public void ReleasePointer() => pointer = pointer with { Pressed = false };

    /// Hands the pointer back to the other sources (the mouse).
    public void LeavePointer() => pointer = PointerState.Absent;

    public void Contribute(InputFrame frame)
    {
        foreach (var k in held) frame.HoldKey(k);
        foreach (var (name, value) in axes) frame.SetAxis(name, value);
    }
}
