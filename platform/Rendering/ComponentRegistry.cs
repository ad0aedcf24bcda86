namespace Roadside.Platform;

/// The live components of one kind in the running host, in the order they were attached, so the
/// renderer and the event system reach every canvas, renderer or camera without walking the scene.
/// What is destroyed leaves the list at the end of the frame it was destroyed in (see
/// <see cref="ComponentRegistries"/>), whether or not anything reads the list, and is never
/// handed out after its destruction; a new host starts an empty list.
internal static class ComponentRegistry<T> where T : Component
{
    static readonly List<T> items = [];
    static GameHost? owner;
    static int sweptAt = -1;

    static ComponentRegistry() => ComponentRegistries.Register(DropDestroyed);

    /// Grows whenever the list changes (an entry added or dropped, a new host).
    public static int Changes { get; private set; }

    public static void Add(T component)
    {
        Sync();
        items.Add(component);
        Changes++;
    }

    /// Every live entry (active or not: callers check what they need).
    public static List<T> Items
    {
        get
        {
            DropDestroyed();
            return items;
        }
    }

    static void DropDestroyed()
    {
        Sync();
        if (sweptAt == ComponentRegistries.Destructions) return;
        sweptAt = ComponentRegistries.Destructions;
        if (items.RemoveAll(static c => c.IsDestroyed || c.Object.IsDestroyed) > 0) Changes++;
    }

    static void Sync()
    {
        if (ReferenceEquals(owner, GameHost.Current)) return;
        items.Clear();
        Changes++;
        owner = GameHost.Current;
        sweptAt = -1;
    }
}
