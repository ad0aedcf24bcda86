/*
 * Works out by reflection which per-frame hooks a component type overrides and caches the answer
 * as combined flags, so later queries cost one locked dictionary lookup.
 */
using System.Reflection;

namespace Roadside.Platform;

/// Which per-frame hooks a component type overrides, found once per type.
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    LateFrame = 4,
}

internal static class HookTable
{
    static readonly Dictionary<Type, HookMask> Cache = [];

    public static HookMask For(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var mask)) return mask;
            mask = HookMask.None;
            // A type overriding onFrame and onLateFrame gets 1 | 4 = 5.
            if (Overrides(type, "onFrame")) mask |= HookMask.Frame;
            if (Overrides(type, "onPhysicsStep")) mask |= HookMask.PhysicsStep;
            if (Overrides(type, "onLateFrame")) mask |= HookMask.LateFrame;
            Cache[type] = mask;
            return mask;
        }
    }

    static bool Overrides(Type type, string hook)
    {
        var m = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own, so a same-named method hiding the hook
        // doesn't count; an override inherited from an intermediate class does.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
