namespace Roadside.Platform;

/// The live components of one kind in the running host, in the order they were attached, so the
/// renderer and the event system reach every canvas, renderer or camera without walking the scene.
/// Destroyed entries drop out when the list is read; a new host starts an empty list.
internal static class ComponentRegistry<T> where T : Component
{
    static readonly List<T> items = [];
    static GameHost? owner;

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
            Sync();
            items.RemoveAll(static c => c.IsDestroyed || c.Object.IsDestroyed);
            return items;
        }
    }

    static void Sync()
    {
        if (ReferenceEquals(owner, GameHost.Current)) return;
        items.Clear();
        owner = GameHost.Current;
    }
}
