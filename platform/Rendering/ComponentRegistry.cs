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

    public static void Add(T component)
    {
        Sync();
        items.Add(component);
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
        items.RemoveAll(static c => c.IsDestroyed || c.Object.IsDestroyed);
    }

    static void Sync()
    {
        if (ReferenceEquals(owner, GameHost.Current)) return;
        items.Clear();
        owner = GameHost.Current;
        sweptAt = -1;
    }
}
