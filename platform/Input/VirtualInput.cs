using System.Numerics;

namespace Roadside.Platform;

/// Named axes (-1 to 1) and keys (held, went down this frame, went up this frame) fed by every
/// source at once: keyboard, on-screen controls, scripts.
public sealed class VirtualInput
{
    // Room for every source a level shows at once (each on-screen control is one), made up front.
    readonly List<IInputSource> sources = new(32);
    readonly List<IPointerSource> pointers = new(32);
    InputFrame current = new();
    InputFrame previous = new();

    /// The pointer the user interface sees this frame.
    public PointerState Pointer { get; private set; } = PointerState.Absent;

    /// Size of the screen in pixels (the window's, or the headless default).
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public void AddSource(IInputSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
        if (source is IPointerSource p && !pointers.Contains(p)) pointers.Add(p);
    }

    public void RemoveSource(IInputSource source)
    {
        sources.Remove(source);
        if (source is IPointerSource p) pointers.Remove(p);
    }

    public void AddPointerSource(IPointerSource source)
    {
        if (!pointers.Contains(source)) pointers.Add(source);
    }

    public void RemovePointerSource(IPointerSource source) => pointers.Remove(source);

    public float GetAxis(string axis) => current.Axes.TryGetValue(axis, out var v) ? v : 0f;

    public bool GetKey(Key key) => current.Held.Contains(key);

    public bool GetKeyDown(Key key) => current.Held.Contains(key) && !previous.Held.Contains(key);

    public bool GetKeyUp(Key key) => !current.Held.Contains(key) && previous.Held.Contains(key);

    /// Frame step 2, first half: pick the pointer for the user interface.
    internal void SamplePointer()
    {
        var pointer = PointerState.Absent;
        for (int i = pointers.Count - 1; i >= 0; i--)
        {
            var p = pointers[i].Pointer;
            if (p.Present) { pointer = p; break; }
        }
        Pointer = pointer;
    }

    /// Frame step 2, second half: gather keys and axes from every source.
    internal void Compose()
    {
        (previous, current) = (current, previous);
        current.Clear();
        // By index: a source may add or remove sources while it contributes.
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            using var tally = AllocationTally.Measure(source.GetType(), "contribute");
            try { source.Contribute(current); }
            catch (Exception e) { Log.Error($"input source {source.GetType().Name} failed: {e.Message}"); }
        }
    }
}
