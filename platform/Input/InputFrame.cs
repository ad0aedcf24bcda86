namespace Roadside.Platform;

/// The keys held and axis values gathered from every source for one frame.
/// Keys held by any source count; of several values for one axis the strongest wins.
public sealed class InputFrame
{
    // Room for more keys and axes than any machine uses at once, made up front.
    internal readonly HashSet<Key> Held = new(32);
    internal readonly Dictionary<string, float> Axes = new(32, StringComparer.Ordinal);

    public void HoldKey(Key key)
    {
        if (key != Key.None) Held.Add(key);
    }

    public void SetAxis(string axis, float value)
    {
        value = Math.Clamp(value, -1f, 1f);
        if (!Axes.TryGetValue(axis, out var old) || MathF.Abs(value) > MathF.Abs(old)) Axes[axis] = value;
    }

    internal void Clear()
    {
        Held.Clear();
        Axes.Clear();
    }
}
