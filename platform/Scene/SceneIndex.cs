namespace Roadside.Platform;

/// A scene's objects by name, by tag and by the component types looked for, each in the order the
/// scene holds them, kept current as objects join and leave the scene, are renamed or retagged and
/// gain or lose components. Lookups read it instead of walking the scene, so a component may look
/// things up every frame; whether an object is active is asked at the lookup, so activating and
/// deactivating need nothing here.
internal sealed class SceneIndex
{
    readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);
    /// For each component type a lookup has asked for, the objects with a component of that type
    /// (or of one derived from it); the list is made at the first lookup.
    readonly Dictionary<Type, List<SceneObject>> byComponentType = [];

    public void Add(SceneObject o)
    {
        Insert(byName, o.Name, o);
        Insert(byTag, o.Tag, o);
        foreach (var (type, list) in byComponentType)
            if (Has(o, type)) Insert(list, o);
    }

    public void Remove(SceneObject o)
    {
        Remove(byName, o.Name, o);
        Remove(byTag, o.Tag, o);
        foreach (var list in byComponentType.Values) list.Remove(o);
    }

    public void ComponentAdded(SceneObject o, Component component)
    {
        foreach (var (type, list) in byComponentType)
            if (type.IsInstanceOfType(component) && !list.Contains(o)) Insert(list, o);
    }

    public void ComponentRemoved(SceneObject o, Component component)
    {
        foreach (var (type, list) in byComponentType)
            if (type.IsInstanceOfType(component) && !Has(o, type)) list.Remove(o);
    }

    /// The scene's objects (of <paramref name="objects"/>, the scene's own list) that have a
    /// component of the type, in the scene's order; a destroyed component may still count until it
    /// is removed at the end of its frame.
    public IReadOnlyList<SceneObject> WithComponent(Type type, IReadOnlyList<SceneObject> objects)
    {
        if (byComponentType.TryGetValue(type, out var list)) return list;
        list = [];
        for (int i = 0; i < objects.Count; i++)
            if (Has(objects[i], type)) list.Add(objects[i]);
        byComponentType.Add(type, list);
        return list;
    }

    static bool Has(SceneObject o, Type type)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i])) return true;
        return false;
    }

    public void Renamed(SceneObject o, string from)
    {
        Remove(byName, from, o);
        Insert(byName, o.Name, o);
    }

    public void Retagged(SceneObject o, string from)
    {
        Remove(byTag, from, o);
        Insert(byTag, o.Tag, o);
    }

    public void Clear()
    {
        byName.Clear();
        byTag.Clear();
        byComponentType.Clear();
    }

    /// The scene's objects with this name, in the scene's order (live or not, active or not).
    public IReadOnlyList<SceneObject> Named(string name) => byName.TryGetValue(name, out var list) ? list : None;

    /// The scene's objects with this tag, in the scene's order.
    public IReadOnlyList<SceneObject> Tagged(string tag) => byTag.TryGetValue(tag, out var list) ? list : None;

    /// What a lookup of a name or tag no object has finds (a shared empty list, not a new one each time).
    static readonly SceneObject[] None = [];

    /// Objects keep the order in which they joined the scene: a newcomer goes last, one renamed
    /// or retagged back to its place among the others.
    static void Insert(Dictionary<string, List<SceneObject>> index, string key, SceneObject o)
    {
        if (!index.TryGetValue(key, out var list)) index.Add(key, list = []);
        Insert(list, o);
    }

    static void Insert(List<SceneObject> list, SceneObject o)
    {
        int at = list.Count;
        while (at > 0 && list[at - 1].JoinedScene > o.JoinedScene) at--;
        list.Insert(at, o);
    }

    static void Remove(Dictionary<string, List<SceneObject>> index, string key, SceneObject o)
    {
        if (!index.TryGetValue(key, out var list)) return;
        list.Remove(o);
        if (list.Count == 0) index.Remove(key);
    }
}
