using System.Reflection;

namespace Roadside.Platform;

/// The pointer hooks a component type overrides, found once per type, so that events go to the
/// nearest object that handles them and pass through the ones that do not.
[Flags]
internal enum PointerHook
{
    None = 0,
    Enter = 1 << 0,
    Exit = 1 << 1,
    Down = 1 << 2,
    Up = 1 << 3,
    Click = 1 << 4,
    DragBegin = 1 << 5,
    DragMove = 1 << 6,
    DragEnd = 1 << 7,
    Drop = 1 << 8,
    /// Any drag hook makes an object the receiver of the drag.
    Drag = DragBegin | DragMove | DragEnd,
}

internal static class PointerHooks
{
    static readonly Dictionary<Type, PointerHook> Cache = [];

    static readonly (PointerHook Hook, string Method)[] Names =
    [
        (PointerHook.Enter, "onPointerEnter"), (PointerHook.Exit, "onPointerExit"),
        (PointerHook.Down, "onPointerDown"), (PointerHook.Up, "onPointerUp"), (PointerHook.Click, "onPointerClick"),
        (PointerHook.DragBegin, "onDragBegin"), (PointerHook.DragMove, "onDragMove"), (PointerHook.DragEnd, "onDragEnd"),
        (PointerHook.Drop, "onDropReceived"),
    ];

    public static PointerHook For(Component c)
    {
        var type = c.GetType();
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var hooks)) return hooks;
            hooks = PointerHook.None;
            foreach (var (hook, name) in Names)
                if (Overrides(type, name)) hooks |= hook;
            // Pressing a selectable selects it, so it takes the press even without a hook of its own.
            if (typeof(Selectable).IsAssignableFrom(type)) hooks |= PointerHook.Down;
            Cache[type] = hooks;
            return hooks;
        }
    }

    public static bool Handles(Component c, PointerHook hook) => (For(c) & hook) != 0;

    static bool Overrides(Type type, string hook)
    {
        var m = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [typeof(PointerEvent)]);
        return m != null && m.DeclaringType != typeof(Component);
    }

    public static void Call(Component c, PointerHook hook, PointerEvent e)
    {
        switch (hook)
        {
            case PointerHook.Enter: c.Invoke(x => x.CallPointerEnter(e), "onPointerEnter"); break;
            case PointerHook.Exit: c.Invoke(x => x.CallPointerExit(e), "onPointerExit"); break;
            case PointerHook.Down: c.Invoke(x => x.CallPointerDown(e), "onPointerDown"); break;
            case PointerHook.Up: c.Invoke(x => x.CallPointerUp(e), "onPointerUp"); break;
            case PointerHook.Click: c.Invoke(x => x.CallPointerClick(e), "onPointerClick"); break;
            case PointerHook.DragBegin: c.Invoke(x => x.CallDragBegin(e), "onDragBegin"); break;
            case PointerHook.DragMove: c.Invoke(x => x.CallDragMove(e), "onDragMove"); break;
            case PointerHook.DragEnd: c.Invoke(x => x.CallDragEnd(e), "onDragEnd"); break;
            case PointerHook.Drop: c.Invoke(x => x.CallDropReceived(e), "onDropReceived"); break;
        }
    }
}
