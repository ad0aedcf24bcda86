using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Roadside.Platform;

/// Which <see cref="Hook"/>s a component type overrides, found once per type.
internal static class HookTable
{
    static readonly ConcurrentDictionary<Type, Hook> Cache = new();

    static readonly (Hook Hook, string Method, Type[] Arguments)[] Methods =
    [
        (Hook.Frame, "onFrame", []), (Hook.PhysicsStep, "onPhysicsStep", []), (Hook.LateFrame, "onLateFrame", []),
        (Hook.VolumeEnter, "onVolumeEnter", [typeof(Collider)]), (Hook.VolumeStay, "onVolumeStay", [typeof(Collider)]),
        (Hook.VolumeExit, "onVolumeExit", [typeof(Collider)]),
        (Hook.Contact, "onContact", [typeof(Contact)]), (Hook.ContactEnd, "onContactEnd", [typeof(Contact)]),
        (Hook.PointerEnter, "onPointerEnter", [typeof(PointerEvent)]), (Hook.PointerExit, "onPointerExit", [typeof(PointerEvent)]),
        (Hook.PointerDown, "onPointerDown", [typeof(PointerEvent)]), (Hook.PointerUp, "onPointerUp", [typeof(PointerEvent)]),
        (Hook.PointerClick, "onPointerClick", [typeof(PointerEvent)]),
        (Hook.DragBegin, "onDragBegin", [typeof(PointerEvent)]), (Hook.DragMove, "onDragMove", [typeof(PointerEvent)]),
        (Hook.DragEnd, "onDragEnd", [typeof(PointerEvent)]), (Hook.Drop, "onDropReceived", [typeof(PointerEvent)]),
    ];

    /// Whether the component's type overrides any of the given hooks.
    public static bool Handles(Component c, Hook hook) => (Cache.GetOrAdd(c.GetType(), Find) & hook) != 0;

    /// Finds the hooks of a component type unless they are known already, and makes the type's
    /// statics (its tables and ready labels), which the runtime would otherwise make the first time
    /// play reads one.
    public static void Learn(Type type) => Cache.GetOrAdd(type, static type =>
    {
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return Find(type);
    });

    static Hook Find(Type type)
    {
        var hooks = Hook.None;
        foreach (var (hook, name, arguments) in Methods)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, arguments);
            if (m != null && m.DeclaringType != typeof(Component) && m.GetBaseDefinition().DeclaringType == typeof(Component))
                hooks |= hook;
        }
        return hooks;
    }
}
