namespace Roadside.Platform;

/// A loaded (or loading) scene: its root objects and every object in it, in creation order.
/// Objects of a scene that is still being built in the background are not live: they get no
/// hooks and no lookup finds them until the scene is activated.
public sealed class Scene
{
    readonly List<SceneObject> roots = [];
    readonly List<SceneObject> objects = [];
    static long joined;

    internal Scene(string name, bool live)
    {
        Name = name;
        IsLive = live;
    }

    public string Name { get; }

    public bool IsLive
    {
        get => isLive;
        internal set
        {
            isLive = value;
            SceneObject.HierarchyChanged();
        }
    }

    bool isLive;

    public IReadOnlyList<SceneObject> Roots => roots;

    public IReadOnlyList<SceneObject> Objects => objects;

    /// Adds an object to this scene (under a parent if given). This is the scene builder's entry point.
    public SceneObject Add(string name, SceneObject? parent = null)
    {
        var host = GameHost.Current!;
        using (host.Scenes.BuildInto(this))
            return new SceneObject(name, parent?.Transform);
    }

    /// The scene's objects by name and by tag.
    internal SceneIndex Index { get; } = new();

    internal void Register(SceneObject o)
    {
        o.JoinedScene = ++joined;
        objects.Add(o);
        Index.Add(o);
    }

    internal void Unregister(SceneObject o)
    {
        objects.Remove(o);
        roots.Remove(o);
        Index.Remove(o);
    }

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);

    internal void Clear()
    {
        roots.Clear();
        objects.Clear();
        Index.Clear();
    }

    public override string ToString() => Name;
}
