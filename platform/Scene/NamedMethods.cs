using System.Collections.Concurrent;
using System.Reflection;

namespace Roadside.Platform;

/// Members that delayed calls and messages reach by name, kept with an invoker that calls them
/// without allocating. A component type's methods are listed by name when the engine first meets
/// the type, as its scene is built, so that a delayed call or message in play only reads a table
/// (and a name the type has no method for costs nothing either).
internal static class NamedMethods
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, Table> Tables = new();
    /// What every component inherits from the engine, listed once.
    static readonly Table EngineBase = new(typeof(Component), below: null);

    /// A message's receiving method and whether it takes the message's argument.
    internal sealed record Receiver(MethodInvoker Invoker, bool TakesArgument);

    /// Lists the type's methods unless they are listed already.
    public static void Learn(Type type) => Of(type);

    /// The type's method of this name without parameters (its own, or an inherited one that is not
    /// private to its base).
    public static MethodInvoker? WithoutParameters(Type type, string name) => Of(type).WithoutParameters(name)?.Invoker;

    /// The method a message reaches on a type: one taking the argument when there is one, else one
    /// without parameters; the most derived type's first.
    public static Receiver? MessageReceiver(Type type, string name, object? argument) =>
        Of(type).MessageReceiver(name, argument?.GetType());

    static Table Of(Type type) =>
        type == typeof(Component) ? EngineBase : Tables.GetOrAdd(type, static t => new Table(t, EngineBase));

    /// The methods of no or one parameter that a type and its bases declare, by name, most derived
    /// first: down to <see cref="Component"/> for a game's type, whose engine bases follow in
    /// <see cref="EngineBase"/>.
    sealed class Table
    {
        readonly Dictionary<string, List<Entry>> byName = new(StringComparer.Ordinal);
        readonly Table? below;

        readonly record struct Entry(Receiver Receiver, Type? Parameter, bool Inherited, bool Private);

        public Table(Type type, Table? below)
        {
            this.below = below;
            var stop = below == null ? null : typeof(Component);
            for (var t = type; t != null && t != stop; t = t.BaseType)
                foreach (var m in t.GetMethods(Members | BindingFlags.DeclaredOnly))
                {
                    if (m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (ps.Length > 1) continue;
                    if (!byName.TryGetValue(m.Name, out var list)) byName.Add(m.Name, list = []);
                    bool takesArgument = ps.Length == 1;
                    list.Add(new Entry(new Receiver(MethodInvoker.Create(m), takesArgument), takesArgument ? ps[0].ParameterType : null,
                        Inherited: below == null || t != type, m.IsPrivate));
                }
        }

        public Receiver? WithoutParameters(string name)
        {
            if (byName.TryGetValue(name, out var list))
                foreach (var e in list)
                    if (e.Parameter == null && !(e.Inherited && e.Private)) return e.Receiver;
            return below?.WithoutParameters(name);
        }

        public Receiver? MessageReceiver(string name, Type? argumentType)
        {
            var found = Taking(name, argumentType);
            if (found != null || argumentType == null) return found;
            // Nothing takes the argument: the message reaches one without parameters.
            return Taking(name, null);
        }

        /// The first that takes an argument of the type (without one: the first without parameters).
        Receiver? Taking(string name, Type? argumentType)
        {
            if (byName.TryGetValue(name, out var list))
                foreach (var e in list)
                    if (argumentType == null ? e.Parameter == null : e.Parameter != null && e.Parameter.IsAssignableFrom(argumentType))
                        return e.Receiver;
            return below?.Taking(name, argumentType);
        }
    }
}
