namespace Roadside.Game;

/// Keyboard keys that move control axes, as the on-screen hold controls beside them do: while a key
/// is held, its axis stands at the key's value. It feeds the input while its object is shown; a key
/// seen in one frame moves its axis in the next.
public sealed class AxisKeys : Component, IInputSource
{
    public List<(Key Key, string Axis, float Value)> keys = [];

    readonly HashSet<Key> held = [];

    protected override void onEnable() => GameHost.Current?.Input.AddSource(this);

    protected override void onDisable()
    {
        GameHost.Current?.Input.RemoveSource(this);
        held.Clear();
    }

    protected override void onDestroy() => GameHost.Current?.Input.RemoveSource(this);

    protected override void onFrame()
    {
        held.Clear();
        foreach (var (key, _, _) in keys)
            if (Input.GetKey(key)) held.Add(key);
    }

    public void Contribute(InputFrame frame)
    {
        foreach (var (key, axis, value) in keys)
            if (held.Contains(key)) frame.SetAxis(axis, value);
    }
}
