
namespace Roadside.Platform;

/// An object in the scene: a name, a tag, an active flag, a transform and its components.
/// Lookups (by name, tag or component type) see only live objects that are active in the hierarchy.
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";
    public const int DefaultLayer = 0;
    public const int IgnoreRaycastLayer = 2;

    readonly List<Component> components = [];
    bool activeSelf = true;

    /// Creates an object in the scene being built or, outside a build, in the active scene.
    public SceneObject(string name, Transform? parent = null)
    {
        this.name = name;
        Transform = new Transform(this);
        var host = GameHost.Current ?? throw new InvalidOperationException("A scene object needs a running GameHost.");
        Scene = parent?.Object.Scene ?? host.Scenes.SceneForNewObjects;
        Scene.Register(this);
        if (parent != null) Transform.SetParent(parent, keepWorldPose: false);
        else Scene.AddRoot(this);
    }

    public string Name
    {
        get => name;
        set
        {
            if (name == value) return;
            string from = name;
            name = value;
            Scene.Index.Renamed(this, from);
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            string from = tag;
            tag = value;
            Scene.Index.Retagged(this, from);
        }
    }

    string name;
    string tag = Untagged;

    /// When the object joined its scene (a count across scenes): the scene's order, which lookups keep.
    internal long JoinedScene { get; set; }

    /// Ray casts skip objects on the ignore layer.
    public int Layer { get; set; } = DefaultLayer;

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// Active itself, and so are all its ancestors, in a live scene, and not destroyed. Hooks ask
    /// this of every component every frame, so the answer is kept until any object's activity,
    /// parent or scene changes anywhere (<see cref="HierarchyChanged"/>).
    public bool ActiveInHierarchy
    {
        get
        {
            if (activeCacheVersion == hierarchyVersion) return activeCache;
            activeCache = activeSelf && !IsDestroyed && Scene.IsLive &&
                          (Transform.Parent == null || Transform.Parent.Object.ActiveInHierarchy);
            activeCacheVersion = hierarchyVersion;
            return activeCache;
        }
    }

    static int hierarchyVersion;

    /// Grows whenever any object's <see cref="ActiveInHierarchy"/> may have changed.
    internal static int HierarchyVersion => hierarchyVersion;
    int activeCacheVersion = -1;
    bool activeCache;

    /// Forgets every object's kept answer to <see cref="ActiveInHierarchy"/>.
    internal static void HierarchyChanged() => hierarchyVersion = hierarchyVersion == int.MaxValue ? 0 : hierarchyVersion + 1;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        using var tally = AllocationTally.Measure(nameof(SceneObject), nameof(SetActive));
        bool was = ActiveInHierarchy;
        activeSelf = value;
        HierarchyChanged();
        OnActivityMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    Component Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Object = this;
        component.Order = GameHost.Current!.NextOrder();
        components.Add(component);
        Scene.Index.ComponentAdded(this, component);
        if (component is IAttachable attachable) attachable.Attached();
        GameHost.Current.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.Destroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        AddComponentsTo(list);
        return list;
    }

    void AddComponentsTo<T>(List<T> list) where T : class
    {
        foreach (var c in components)
            if (!c.Destroyed && c is T t) list.Add(t);
    }

    /// The first component of the type on this object or its descendants, depth first.
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // By index: a loop over the read-only list would box its enumerator on every object.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].Object.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        AddComponentsTo(list);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].Object.CollectInChildren(list, includeInactive);
    }

    /// The component on this object or its nearest ancestor that has one.
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// Calls the named method on every component of this object that has one (no receiver is fine).
    /// The components are those the object has when the message is sent.
    public void SendMessage(string methodName, object? argument = null)
    {
        using var tally = AllocationTally.Measure(nameof(SceneObject), nameof(SendMessage));
        int count = components.Count;
        // One list of receivers serves every message; one sent from inside a receiver takes its own.
        var receivers = spareReceivers is { } spare && spare.Length >= count ? spare : new Component[Math.Max(count, 16)];
        spareReceivers = null;
        components.CopyTo(receivers);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var component = receivers[i];
                if (component.Destroyed || NamedMethods.MessageReceiver(component.GetType(), methodName, argument) is not { } receiver) continue;
                component.Invoke(static (c, call) => call.Receiver.Call(c, call.Argument), (Receiver: receiver, Argument: argument), methodName);
            }
        }
        finally
        {
            Array.Clear(receivers, 0, count);
            spareReceivers = receivers;
        }
    }

    [ThreadStatic] static Component[]? spareReceivers;

    /// This object and its descendants survive scene loads from now on.
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent != null) Transform.Root.Object.DontDestroyOnLoad();
        else GameHost.Current!.Scenes.MakeSurvivor(this);
    }

    internal void MoveToScene(Scene target)
    {
        if (Scene == target) return;
        Scene.Unregister(this);
        Scene = target;
        HierarchyChanged();
        target.Register(this);
        foreach (var child in Transform.Children) child.Object.MoveToScene(target);
    }

    internal void OnHierarchyChanged(bool wasActive) => OnActivityMaybeChanged(wasActive);

    internal void OnActivityMaybeChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        GameHost.Current?.Lifecycle.ActivityChanged(this, now);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ComponentRegistries.NoteDestroyed();
        HierarchyChanged();
        foreach (var c in components) c.Destroyed = true;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        Scene.Index.ComponentRemoved(this, c);
        if (c is IAttachable attachable) attachable.Detached();
    }

    public override string ToString() => Name;
}
