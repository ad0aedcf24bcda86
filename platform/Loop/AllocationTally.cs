using System.Reflection;

namespace Roadside.Platform;

/// Counts the bytes the main thread allocates by site while a benchmark listens: each component
/// hook, delayed call and message by component type and member, and the frame's phases for what
/// happens outside them. A site's count leaves out what the sites inside it allocated, so the
/// counts add up to the frame's. Off, a site costs one test of a flag.
internal static class AllocationTally
{
    static readonly Dictionary<(object Site, string What), (long Bytes, int Times)> counts = [];
    static long nested;
    static int thread;

    /// Whether bytes are counted now (on the thread that turned counting on).
    public static bool Enabled { get; private set; }

    public static void Start()
    {
        thread = Environment.CurrentManagedThreadId;
        Enabled = true;
    }

    public static void Stop() => Enabled = false;

    /// Counts what is allocated until the scope is disposed under the site and what it did.
    public static Scope Measure(object site, string what) =>
        Enabled && Environment.CurrentManagedThreadId == thread ? new Scope(site, what) : default;

    /// The sites that allocated most, most first, as "site.what bytes (times)"; clears the counts.
    public static IReadOnlyList<string> Top(int count)
    {
        var top = counts.Where(p => p.Value.Bytes > 0).OrderByDescending(p => p.Value.Bytes).Take(count)
            .Select(p => $"{SiteName(p.Key.Site)}.{p.Key.What} {p.Value.Bytes} B ({p.Value.Times}x)").ToList();
        counts.Clear();
        return top;
    }

    /// A type by its name; a routine's iterator, which the compiler names "<Method>d__N" inside its
    /// component's type, as "Component.Method routine"; a callback by its method and the type that
    /// wrote it (a lambda, "<Method>b__N", as "Component.Method lambda").
    static string SiteName(object site) => site switch
    {
        Type { Name: ['<', ..] name, DeclaringType: { } owner } => $"{owner.Name}.{Inner(name)} routine",
        Type type => type.Name,
        MethodInfo { Name: ['<', ..] name } m => $"{Writer(m.DeclaringType)}.{Inner(name)} lambda",
        MethodInfo m => $"{Writer(m.DeclaringType)}.{m.Name}",
        _ => site.ToString() ?? "",
    };

    static string Inner(string compilerName) => compilerName[1..compilerName.IndexOf('>')];

    /// The type whose code it is: compiler-made closure types sit inside it.
    static string Writer(Type? type)
    {
        while (type is { Name: ['<', ..], DeclaringType: { } outer }) type = outer;
        return type?.Name ?? "";
    }

    internal readonly struct Scope : IDisposable
    {
        readonly object? site;
        readonly string what;
        readonly long start, outerNested;

        internal Scope(object site, string what)
        {
            this.site = site;
            this.what = what;
            outerNested = nested;
            nested = 0;
            start = GC.GetAllocatedBytesForCurrentThread();
        }

        public void Dispose()
        {
            if (site == null) return;
            long total = GC.GetAllocatedBytesForCurrentThread() - start;
            long own = total - nested;
            if (own > 0)
            {
                // Callbacks count by the method they run, whichever closure carries it.
                var key = (site is Delegate callback ? callback.Method : site, what);
                var (bytes, times) = counts.GetValueOrDefault(key);
                counts[key] = (bytes + own, times + 1);
            }
            // The count's own bookkeeping belongs to nobody: the enclosing site leaves it out too.
            nested = outerNested + GC.GetAllocatedBytesForCurrentThread() - start;
        }
    }
}
