using System.Collections.Concurrent;
using System.Reflection;

namespace Roadside.Platform;

/// Members that delayed calls and messages reach by name, found once per type and name and kept
/// with an invoker that calls them without allocating.
internal static class NamedMethods
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<(Type, string), MethodInvoker?> Parameterless = new();
    static readonly ConcurrentDictionary<(Type, string, Type?), Receiver?> Receivers = new();

    /// A message's receiving method and whether it takes the message's argument.
    internal sealed record Receiver(MethodInvoker Invoker, bool TakesArgument);

    /// The type's method of this name without parameters (its own or an inherited public one).
    public static MethodInvoker? WithoutParameters(Type type, string name) =>
        Parameterless.GetOrAdd((type, name), static key =>
            key.Item1.GetMethod(key.Item2, Members, Type.EmptyTypes) is { } m ? MethodInvoker.Create(m) : null);

    /// The method a message reaches on a type: one taking the argument when there is one, else one
    /// without parameters; the most derived type's first.
    public static Receiver? MessageReceiver(Type type, string name, object? argument) =>
        Receivers.GetOrAdd((type, name, argument?.GetType()), static key => Find(key.Item1, key.Item2, key.Item3));

    static Receiver? Find(Type type, string name, Type? argumentType)
    {
        MethodInfo? withoutParameters = null;
        for (var t = type; t != null; t = t.BaseType)
        {
            // By name: listing every method would fill the runtime's whole member cache of each type.
            foreach (var member in t.GetMember(name, MemberTypes.Method, Members | BindingFlags.DeclaredOnly))
            {
                var m = (MethodInfo)member;
                var ps = m.GetParameters();
                if (ps.Length == 0)
                {
                    if (argumentType == null) return new Receiver(MethodInvoker.Create(m), false);
                    withoutParameters ??= m;
                }
                else if (ps.Length == 1 && argumentType != null && ps[0].ParameterType.IsAssignableFrom(argumentType))
                    return new Receiver(MethodInvoker.Create(m), true);
            }
        }
        return withoutParameters == null ? null : new Receiver(MethodInvoker.Create(withoutParameters), false);
    }
}
