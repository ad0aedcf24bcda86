/*
 * Looks up hook methods by name through reflection and caches the answer per type as bit flags: a
 * miss in For runs Find, which asks Overrides about each hook.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Roadside.Platform;

/// Which volume and contact hooks a component type overrides, found once per type, so that the
/// physics events go only to the components that listen.
[Flags]
internal enum PhysicsHooks
{
    None = 0,
    VolumeEnter = 1,
    VolumeStay = 2,
    VolumeExit = 4,
    Contact = 8,
    ContactEnd = 16,
}

internal static class PhysicsHookTable
{
    static readonly ConcurrentDictionary<Type, PhysicsHooks> Cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Find; both compute the same flags, so no lock is
    /// needed.
    /// </summary>
    public static PhysicsHooks For(Type type) => Cache.GetOrAdd(type, Find);

    static PhysicsHooks Find(Type type)
    {
        var hooks = PhysicsHooks.None;
        if (Overrides(type, "onVolumeEnter", typeof(Collider))) hooks |= PhysicsHooks.VolumeEnter;
        if (Overrides(type, "onVolumeStay", typeof(Collider))) hooks |= PhysicsHooks.VolumeStay;
        if (Overrides(type, "onVolumeExit", typeof(Collider))) hooks |= PhysicsHooks.VolumeExit;
        if (Overrides(type, "onContact", typeof(Contact))) hooks |= PhysicsHooks.Contact;
        if (Overrides(type, "onContactEnd", typeof(Contact))) hooks |= PhysicsHooks.ContactEnd;
        return hooks;
    }

    static bool Overrides(Type type, string hook, Type argument)
    {
        var m = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [argument]);
        // The base definition must be Component's own virtual, which rules out a same-named method
        // that merely hides it; an override inherited from an intermediate class still counts.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
