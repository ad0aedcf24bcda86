namespace Roadside.Desktop.Input;

/// The keyboard as an input source: every key the game knows is held while its key is down, and
/// the arrows and W A S D also move the axes "Horizontal" and "Vertical" (eased in, like a stick).
/// A tap so quick that the key went down and up again between two frames still counts: the key is
/// held for that one frame, so the game sees it go down and then up.
internal sealed class KeyboardInput : IInputSource
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    /// Axis units per second while a key is held, and while easing back when let go.
    const float Rise = 4f;
    const float Fall = 6f;

    static readonly (KeyboardKey Physical, Key Game)[] Keys = BuildKeyTable();

    /// Keys the window saw go down since the last frame, by key code.
    readonly bool[] tapped = new bool[512];
    float horizontal, vertical;

    static (KeyboardKey, Key)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++) table.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++)
        {
            table.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
            table.Add((KeyboardKey.Kp0 + i, Key.Keypad0 + i));
        }
        table.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightShift, Key.RightShift), (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl), (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.KpAdd, Key.KeypadPlus),
            (KeyboardKey.KpSubtract, Key.KeypadMinus), (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2),
        ]);
        return [.. table];
    }

    public void Contribute(InputFrame frame)
    {
        // The window queues every key that went down, even one already up again.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if ((uint)code < tapped.Length) tapped[code] = true;
        foreach (var (physical, game) in Keys)
            if (Raylib.IsKeyDown(physical) || tapped[(int)physical]) frame.HoldKey(game);
        Array.Clear(tapped);

        float dt = Time.UnscaledDeltaTime;
        horizontal = Ease(horizontal, Direction(KeyboardKey.Right, KeyboardKey.D, KeyboardKey.Left, KeyboardKey.A), dt);
        vertical = Ease(vertical, Direction(KeyboardKey.Up, KeyboardKey.W, KeyboardKey.Down, KeyboardKey.S), dt);
        if (horizontal != 0) frame.SetAxis(HorizontalAxis, horizontal);
        if (vertical != 0) frame.SetAxis(VerticalAxis, vertical);
    }

    static float Direction(KeyboardKey plus, KeyboardKey plusToo, KeyboardKey minus, KeyboardKey minusToo)
    {
        float v = 0;
        if (Raylib.IsKeyDown(plus) || Raylib.IsKeyDown(plusToo)) v += 1;
        if (Raylib.IsKeyDown(minus) || Raylib.IsKeyDown(minusToo)) v -= 1;
        return v;
    }

    /// Moves towards the target; turning round starts from zero at once, as a stick would.
    static float Ease(float value, float target, float dt)
    {
        if (target != 0 && MathF.Sign(target) != MathF.Sign(value)) value = 0;
        float rate = target != 0 ? Rise : Fall;
        float step = rate * dt;
        return MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
    }
}
