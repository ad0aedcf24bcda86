namespace Roadside.Platform;

/// The engine: owns the scenes, clocks, timers, tweens, input, physics and store, and runs frames.
///
/// One frame, <see cref="Frame(float)"/>, in this order:
/// 1. Deferred work: a scene switch requested last frame (the new scene's components all get
///    onCreate, then <see cref="SceneManager.SceneActivated"/> is raised), one slice of each
///    background load, then onBegin for every created component that has not begun (in creation
///    order). Objects created or activated during a frame get onCreate at once.
/// 2. Input: the pointer is sampled, the user interface dispatches pointer, click, drag and drop
///    events, then every input source adds its keys and axes to the virtual input.
/// 3. Physics: the accumulator gains dt × time scale; each fixed step of 0.02 s runs onPhysicsStep
///    of every active component, then the physics world steps (moved transforms pushed, bodies
///    stepped and pulled back, trigger and contact events raised). At most a few steps a frame.
/// 4. onFrame of every active component.
/// 5. Timers on game time: timed routines resume, delayed calls fire, tweens advance; repeated
///    while a callback makes something that is already due, so nothing ends a frame late.
/// 6. onLateFrame: camera rigs follow what moved this frame.
/// 7. What was destroyed this frame leaves its scene (it was already invisible to lookups).
/// 8. The window draws (outside the host; where it draws and shows each frame around the host's
///    frames is documented on the window's frame loop, `FrameLoop`).
/// Time scale 0 stops step 3 and everything on game time in step 5 (waits for a frame or a
/// condition still count frames) while step 4 still runs.
public sealed class GameHost : IDisposable
{
    long order;
    double accumulator;
    readonly Dictionary<Type, object> services = [];

    readonly DataFolderLock? folderLock;

    /// Throws <see cref="DataFolderInUseException"/> when another process plays with the data folder.
    public GameHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        // Before anything else: a second copy on the folder changes nothing there, not even the log.
        if (Options.DataFolder != null) folderLock = DataFolderLock.Take(Options.DataFolder);
        Current = this;
        Time.ResetForNewHost();
        App.ResetForNewHost();
        RenderSettings.ResetForNewHost();
        Clock = new Clock();
        Lifecycle = new Lifecycle(this);
        Timers = new Timers(Clock);
        Tweens = new TweenRunner(Clock);
        Scenes = new SceneManager(this);
        Input = new VirtualInput();
        Events = new EventSystem();
        if (Options.DataFolder != null)
        {
            Log.OpenFile(Options.DataFolder);
            Store = KeyValueStore.Open(Options.DataFolder);
        }
        else Store = KeyValueStore.InMemory();
    }

    /// The running host. Game code reaches the engine through it.
    public static GameHost? Current { get; private set; }

    public HostOptions Options { get; }

    public SceneManager Scenes { get; }

    public VirtualInput Input { get; }

    public EventSystem Events { get; }

    public KeyValueStore Store { get; }

    readonly Dictionary<string, KeyValueStore> stores = new(StringComparer.Ordinal);

    /// Another store of the game's beside the progress in the data folder (its settings, say),
    /// read on first use and kept for the run, written the same two-copy way; in memory when the
    /// host has no data folder.
    public KeyValueStore OpenStore(string fileName)
    {
        if (fileName == KeyValueStore.ProgressFileName) return Store;
        if (!stores.TryGetValue(fileName, out var store))
            stores[fileName] = store = Options.DataFolder != null ? KeyValueStore.Open(Options.DataFolder, fileName) : KeyValueStore.InMemory();
        return store;
    }

    internal Clock Clock { get; }

    internal Lifecycle Lifecycle { get; }

    internal Timers Timers { get; }

    internal TweenRunner Tweens { get; }

    /// Made when first asked for (at start-up, by the worker that builds the first scene while
    /// the window opens, if that scene has anything physical).
    internal PhysicsWorld Physics => physics ??= new PhysicsWorld();

    PhysicsWorld? physics;

    /// Number of fixed steps run so far.
    public long FixedSteps { get; private set; }

    internal long NextOrder() => ++order;

    /// This run's state of an engine service reached through a static front (the steering mode,
    /// the network limits, the audio switch, the simulated advertising): made on first use, so
    /// every new host starts each service afresh and nothing carries over from an earlier run.
    internal T Service<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service)) services[typeof(T)] = service = new T();
        return (T)service;
    }

    /// One frame of the fixed headless frame time.
    public void Frame() => Frame(Options.FixedFrameTime);

    /// One frame of dt seconds of wall-clock time (scaled by the time scale for game time).
    public void Frame(float dt)
    {
        if (Current != this) Current = this;
        dt = Math.Max(0f, dt);
        float scaled = dt * Time.TimeScale;
        Clock.FrameCount++;
        Clock.UnscaledDeltaTime = dt;
        Clock.UnscaledTime += dt;
        Clock.DeltaTime = scaled;
        Clock.GameTime += scaled;

        // 1. Deferred work.
        using (AllocationTally.Measure("frame", "deferred work"))
        {
            Scenes.ApplyPending();
            Lifecycle.FlushBegins();
        }

        // 2. Input.
        using (AllocationTally.Measure("frame", "input"))
        {
            Input.SamplePointer();
            Events.Process(Input.Pointer);
            Input.Compose();
            Lifecycle.FlushBegins();
        }

        // 3. Fixed steps.
        accumulator += scaled;
        int steps = 0;
        while (accumulator + Clock.Epsilon >= Time.FixedDeltaTime && steps < Options.MaxStepsPerFrame)
        {
            accumulator -= Time.FixedDeltaTime;
            steps++;
            using (AllocationTally.Measure("frame", "physics step")) FixedStep();
        }
        if (steps == Options.MaxStepsPerFrame && accumulator > Time.FixedDeltaTime) accumulator = 0;

        // 4. Frame hooks.
        using (AllocationTally.Measure("frame", "frame hooks"))
        {
            Lifecycle.FlushBegins();
            Lifecycle.FrameHooks.Dispatch(static c => c.CallFrame(), "onFrame");
        }

        // 5. Timers.
        for (int pass = 0; pass < 8; pass++)
        {
            bool ran;
            using (AllocationTally.Measure("frame", "routines")) ran = Timers.ProcessRoutines();
            using (AllocationTally.Measure("frame", "delayed calls")) ran |= Timers.ProcessCalls();
            using (AllocationTally.Measure("frame", "tweens")) ran |= Tweens.Advance();
            if (!ran) break;
        }

        // 6. Late.
        using (AllocationTally.Measure("frame", "late hooks")) Lifecycle.LateHooks.Dispatch(static c => c.CallLateFrame(), "onLateFrame");

        // 7. Destruction.
        using (AllocationTally.Measure("frame", "destruction")) Lifecycle.RemoveDestroyed();
        Tweens.EndFrame();
    }

    void FixedStep()
    {
        Clock.InFixedStep = true;
        try
        {
            Clock.FixedTime += Time.FixedDeltaTime;
            FixedSteps++;
            Lifecycle.FlushBegins();
            Lifecycle.PhysicsHooks.Dispatch(static c => c.CallPhysicsStep(), "onPhysicsStep");
            // A world nothing was ever put in has nothing to step.
            physics?.Step(Time.FixedDeltaTime);
        }
        finally
        {
            Clock.InFixedStep = false;
        }
    }

    /// Runs frames of the fixed frame time until the given seconds of wall-clock time have passed.
    public void Advance(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Options.FixedFrameTime - 1e-6);
        for (int i = 0; i < frames; i++) Frame();
    }

    /// Runs fixed-time frames until the condition holds; false if it did not within the limit.
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / Options.FixedFrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void Dispose()
    {
        if (Options.DataFolder != null) Log.CloseFile();
        folderLock?.Dispose();
        physics?.Dispose();
        if (Current == this) Current = null;
    }
}
