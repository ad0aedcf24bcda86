namespace Roadside.Platform;

/// A scene's objects by name and by tag, each in the order the scene holds them, kept current as
/// objects join and leave the scene and are renamed or retagged. Lookups read it instead of walking
/// the scene, so a component may look things up every frame; whether an object is active is asked
/// at the lookup, so activating and deactivating need nothing here.
internal sealed class SceneIndex
{
    readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);

    public void Add(SceneObject o)
    {
        Insert(byName, o.Name, o);
        Insert(byTag, o.Tag, o);
    }

    public void Remove(SceneObject o)
    {
        Remove(byName, o.Name, o);
        Remove(byTag, o.Tag, o);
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
    }

    /// The scene's objects with this name, in the scene's order (live or not, active or not).
    public IReadOnlyList<SceneObject> Named(string name) => byName.TryGetValue(name, out var list) ? list : [];

    /// The scene's objects with this tag, in the scene's order.
    public IReadOnlyList<SceneObject> Tagged(string tag) => byTag.TryGetValue(tag, out var list) ? list : [];

    /// Objects keep the order in which they joined the scene: a newcomer goes last, one renamed
    /// or retagged back to its place among the others.
    static void Insert(Dictionary<string, List<SceneObject>> index, string key, SceneObject o)
    {
        if (!index.TryGetValue(key, out var list)) index.Add(key, list = []);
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
