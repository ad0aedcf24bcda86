using System.Collections.Concurrent;
using System.Reflection;

namespace Roadside.Platform;

/// Members that delayed calls and messages reach by name, kept with what calls them without
/// allocating. A component type's methods are listed by name when the engine first meets the type,
/// as its scene is built, so that a delayed call or message in play only reads a table (and a name
/// the type has no method for costs nothing either).
internal static class NamedMethods
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, Table> Tables = new();
    /// What every component inherits from the engine, listed once.
    static readonly Table EngineBase = new(typeof(Component), below: null);

    /// A method that delayed calls and messages reach, and whether it takes the message's argument.
    /// One without parameters or result (what delayed calls and most messages reach) is called
    /// through a delegate made with the table; a reflection invoker builds a compiled stub on its
    /// second call, a kilobyte or more in the middle of play. Others go through such an invoker.
    internal sealed class Receiver
    {
        readonly Delegate? open;
        readonly Action<Delegate, object>? callOpen;
        readonly MethodInvoker? invoker;

        public bool TakesArgument { get; }

        public Receiver(MethodInfo method, Action<Delegate, object>? callOpenOfDeclaringType)
        {
            TakesArgument = method.GetParameters().Length == 1;
            if (!TakesArgument && method.ReturnType == typeof(void) && callOpenOfDeclaringType != null)
            {
                open = method.CreateDelegate(typeof(Action<>).MakeGenericType(method.DeclaringType!));
                callOpen = callOpenOfDeclaringType;
            }
            else invoker = MethodInvoker.Create(method);
        }

        public void Call(Component target, object? argument)
        {
            if (open != null) callOpen!(open, target);
            else if (TakesArgument) invoker!.Invoke(target, argument);
            else invoker!.Invoke(target);
        }
    }

    /// Calls an open delegate of a method that <typeparamref name="T"/> declares, on a T.
    static class OpenCall<T> where T : class
    {
        public static readonly Action<Delegate, object> Caller = static (open, target) => ((Action<T>)open)((T)target);
    }

    static Action<Delegate, object>? CallerFor(Type declaringType) =>
        declaringType.IsValueType || declaringType.ContainsGenericParameters ? null
        : (Action<Delegate, object>)typeof(OpenCall<>).MakeGenericType(declaringType).GetField(nameof(OpenCall<object>.Caller))!.GetValue(null)!;

    /// Lists the type's methods unless they are listed already.
    public static void Learn(Type type) => Of(type);

    /// The type's method of this name without parameters (its own, or an inherited one that is not
    /// private to its base).
    public static Receiver? WithoutParameters(Type type, string name) => Of(type).WithoutParameters(name);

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
            {
                Action<Delegate, object>? callOpen = null;
                foreach (var m in t.GetMethods(Members | BindingFlags.DeclaredOnly))
                {
                    if (m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (ps.Length > 1) continue;
                    if (!byName.TryGetValue(m.Name, out var list)) byName.Add(m.Name, list = []);
                    if (ps.Length == 0 && m.ReturnType == typeof(void)) callOpen ??= CallerFor(t);
                    list.Add(new Entry(new Receiver(m, callOpen), ps.Length == 1 ? ps[0].ParameterType : null,
                        Inherited: below == null || t != type, m.IsPrivate));
                }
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
