namespace Roadside.Platform;

/// Scenes registered by name with a builder. A load replaces everything except the survivors
/// (objects marked to survive scene loads). Loads requested during a frame happen at the start of
/// the next one; a background load builds the scene in slices over several frames.
public sealed class SceneManager
{
    readonly GameHost host;
    readonly Dictionary<string, Func<Scene, IEnumerable<float>>> builders = new(StringComparer.Ordinal);
    readonly List<SceneLoadOperation> background = [];
    readonly Scene survivors = new("DontDestroyOnLoad", live: true);
    Scene? building;
    string? pendingLoad;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        ActiveScene = new Scene("", live: true);
    }

    public Scene ActiveScene { get; private set; }

    /// Where objects kept alive across loads live.
    public Scene Survivors => survivors;

    public event Action<Scene>? SceneActivated;

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    public void Register(string name, Action<Scene> build) => builders[name] = scene => BuildAtOnce(scene, build);

    /// A builder without slices, run lazily so that it runs where a load runs its slices: inside
    /// the scene being built, where objects made with `new SceneObject(...)` belong.
    static IEnumerable<float> BuildAtOnce(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield break;
    }

    /// A builder that yields its own progress (0 to 1) between slices of work.
    public void Register(string name, Func<Scene, IEnumerable<float>> buildInSlices) => builders[name] = buildInSlices;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// Replaces the current scene at the start of the next frame.
    public void LoadScene(string name)
    {
        if (!CheckKnown(name)) return;
        pendingLoad = name;
    }

    /// Starts building a scene in the background; it replaces the current one once built and allowed.
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!CheckKnown(name)) return null;
        var scene = new Scene(name, live: false);
        var op = new SceneLoadOperation(name, scene, builders[name](scene).GetEnumerator());
        background.Add(op);
        return op;
    }

    /// Builds and activates a scene at once (start-up and tests). onBegin runs at the next frame.
    /// A builder that fails is logged and the current scene stays.
    public Scene LoadNow(string name)
    {
        if (!CheckKnown(name)) return ActiveScene;
        var scene = new Scene(name, live: false);
        try
        {
            using var slices = builders[name](scene).GetEnumerator();
            using (BuildInto(scene))
                while (slices.MoveNext()) { }
        }
        catch (Exception e)
        {
            LogBuildFailure(name, e);
            return ActiveScene;
        }
        Activate(scene);
        return scene;
    }

    /// Builds an unnamed scene from a builder and activates it at once (test fixtures).
    public Scene LoadNow(Action<Scene> build)
    {
        var scene = new Scene("Test", live: false);
        using (BuildInto(scene)) build(scene);
        Activate(scene);
        return scene;
    }

    bool CheckKnown(string name)
    {
        if (builders.ContainsKey(name)) return true;
        Log.Error($"Scene '{name}' is not registered; the current scene stays.");
        return false;
    }

    internal IDisposable BuildInto(Scene scene)
    {
        var previous = building;
        building = scene;
        return new Restore(() => building = previous);
    }

    /// Frame step 1: a requested switch happens first, then every background load builds one slice.
    internal void ApplyPending()
    {
        if (pendingLoad != null)
        {
            string name = pendingLoad;
            pendingLoad = null;
            foreach (var op in background) op.Cancelled = true;
            background.Clear();
            LoadNow(name);
        }

        for (int i = 0; i < background.Count; i++)
        {
            var op = background[i];
            if (!op.Built)
            {
                try
                {
                    using (BuildInto(op.Scene))
                    {
                        if (op.Slices.MoveNext()) op.BuiltShare = Math.Clamp(op.Slices.Current, op.BuiltShare, 1f);
                        else { op.Built = true; op.BuiltShare = 1f; op.Slices.Dispose(); }
                    }
                }
                catch (Exception e)
                {
                    LogBuildFailure(op.SceneName, e);
                    op.Cancelled = true;
                    background.RemoveAt(i--);
                }
            }
            else if (op.AllowSceneActivation)
            {
                background.RemoveAt(i);
                foreach (var other in background) other.Cancelled = true;
                background.Clear();
                Activate(op.Scene);
                op.IsDone = true;
                return;
            }
        }
    }

    static void LogBuildFailure(string name, Exception e) =>
        Log.Error($"Scene '{name}' could not be built ({e.GetType().Name}: {e.Message}); the current scene stays.\n{e.StackTrace}");

    void Activate(Scene scene)
    {
        var old = ActiveScene;
        host.Lifecycle.Unload(old);
        old.Clear();
        ActiveScene = scene;
        using (host.Lifecycle.Batch())
        {
            scene.IsLive = true;
            foreach (var root in scene.Roots.ToArray()) root.OnActivityMaybeChanged(wasActive: false);
        }
        foreach (var system in ComponentRegistry<ParticleSystem>.Items) system.MakeRoom();
        Log.Info($"Scene '{scene.Name}' loaded");
        SceneActivated?.Invoke(scene);
    }

    internal void MakeSurvivor(SceneObject root)
    {
        if (root.Scene == survivors) return;
        // Marked while its scene is still being built, the object comes to life now.
        bool wasActive = root.ActiveInHierarchy;
        root.Scene.RemoveRoot(root);
        root.MoveToScene(survivors);
        survivors.AddRoot(root);
        root.OnActivityMaybeChanged(wasActive);
    }

    /// Every object of the active scene, then the survivors, in creation order.
    internal IEnumerable<SceneObject> LiveObjects()
    {
        var a = ActiveScene.Objects;
        for (int i = 0; i < a.Count; i++) yield return a[i];
        var s = survivors.Objects;
        for (int i = 0; i < s.Count; i++) yield return s[i];
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
