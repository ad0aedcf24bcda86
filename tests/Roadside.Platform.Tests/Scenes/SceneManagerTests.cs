/*
 * Checks how scenes are replaced: at the next frame, in the background over several frames, or not
 * at all when the name is unknown or the builder throws. Every test starts in MainMenu with one
 * frame already run, and requests GamePlay or a bad scene from there. Counter components record
 * which objects lived through the change, and the captured log shows the errors.
 */
namespace Roadside.Platform.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    readonly GameHost host = new();
    readonly LogCapture log = Log.Capture();

    public SceneManagerTests()
    {
        // Made the way prefab code makes objects: in whatever scene is being built.
        host.Scenes.Register("MainMenu", _ => new SceneObject("Menu").AddComponent<Counter>());
        // Built in four slices, one a frame, each reporting how far it has come.
        host.Scenes.Register("GamePlay", BuildInSlices);
        host.Scenes.LoadNow("MainMenu");
        host.Frame();
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Runs only as far as the loader enumerates it. Each step adds one object and then yields the
    /// share done: 0.25, 0.5, 0.75 and 1.
    /// </summary>
    static IEnumerable<float> BuildInSlices(Platform.Scene s)
    {
        for (int i = 1; i <= 4; i++)
        {
            s.Add($"Level {i}").AddComponent<Counter>();
            yield return i / 4f;
        }
    }

    sealed class Counter : Component
    {
        public int Frames, Creates;
        public bool Gone;
        protected override void onCreate() => Creates++;
        protected override void onFrame() => Frames++;
        protected override void onDestroy() => Gone = true;
    }

    [Fact]
    public void ALoadReplacesEverythingButTheSurvivorsAtTheNextFrame()
    {
        var menu = SceneObject.FindObjectOfType<Counter>()!;
        SceneObject keeper = host.Scenes.ActiveScene.Add("Ads");
        var kept = keeper.AddComponent<Counter>();
        keeper.DontDestroyOnLoad();
        // Added after its parent became a survivor, so it has to follow the parent and not the
        // scene it was added through.
        host.Scenes.ActiveScene.Add("Child", keeper);

        host.Scenes.LoadScene("GamePlay");
        Assert.Same(menu, SceneObject.FindObjectOfType<Counter>()); // not yet
        // The count before the switch, to show that the survivor gets exactly one onFrame in the
        // frame that replaces the scene.
        int keptFrames = kept.Frames;
        host.Frame();

        Assert.Equal("GamePlay", host.Scenes.ActiveScene.Name);
        Assert.True(menu.Gone);
        Assert.Null(SceneObject.Find("Menu"));
        Assert.Same(keeper, SceneObject.Find("Ads"));
        Assert.NotNull(SceneObject.Find("Child"));
        Assert.Equal((1, keptFrames + 1, false), (kept.Creates, kept.Frames, kept.Gone));
        // All four slices are there after a single frame: LoadScene does not spread the build out
        // as the background load does.
        Assert.Equal(["Level 1", "Level 2", "Level 3", "Level 4"],
            SceneObject.FindObjectsOfType<Counter>().Where(c => c != kept).Select(c => c.Name));
    }

    [Fact]
    public void AnUnknownSceneIsALoggedErrorAndTheSceneStays()
    {
        // Differs from the registered GamePlay only in the case of one letter, and scene names
        // must match exactly.
        host.Scenes.LoadScene("Gameplay");
        Assert.Null(host.Scenes.LoadSceneAsync("Nowhere"));
        host.Frame();
        Assert.Equal("MainMenu", host.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("Menu"));
        Assert.Equal(2, log.Lines.Count(l => l.IsError));
        Assert.Contains(log.Lines, l => l.IsError && l.Message.Contains("'Gameplay'"));
    }

    [Fact]
    public void ABuilderThatFailsIsLoggedAndTheSceneStays()
    {
        // Registering does not run the builder. It throws during the next frame, which must
        // neither pass the exception on nor give up the current scene.
        host.Scenes.Register("Broken", _ => throw new InvalidOperationException("no level data"));
        host.Scenes.LoadScene("Broken");
        host.Frame();
        Assert.Equal("MainMenu", host.Scenes.ActiveScene.Name);
        Assert.Contains(log.Lines, l => l.IsError && l.Message.Contains("no level data"));
    }

    [Fact]
    public void ABackgroundLoadReportsRealProgressHeldAtNineTenthsUntilAllowed()
    {
        var load = host.Scenes.LoadSceneAsync("GamePlay")!;
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            host.Frame();
            seen.Add(load.Progress);
        }
        // One slice is built per frame and its share is scaled by 0.9, so the first reads 0.25 *
        // 0.9 = 0.225 and the fourth 0.9. The value then stays there while activation is held
        // back.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], seen, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.False(load.IsDone);
        Assert.Equal("MainMenu", host.Scenes.ActiveScene.Name);
        Assert.Null(SceneObject.Find("Level 1")); // built, but not live

        load.AllowSceneActivation = true;
        // One frame is enough now, since the building is finished and only the switch is left.
        host.Frame();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("GamePlay", host.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("Level 4"));
        Assert.Null(SceneObject.Find("Menu"));
    }

    sealed class Loader : Component
    {
        public SceneLoadOperation? Load;
        public bool Resumed;
        protected override void onBegin() => StartRoutine(Run());

        IEnumerator<Wait> Run()
        {
            Load = GameHost.Current!.Scenes.LoadSceneAsync("GamePlay");
            yield return Wait.For(Load!);
            Resumed = true;
        }
    }

    [Fact]
    public void ARoutineCanWaitForABackgroundLoad()
    {
        var loader = host.Scenes.ActiveScene.Add("Loader").AddComponent<Loader>();
        // The load destroys what belongs to MainMenu. Without this the loader would go too, its
        // routine would stop and Resumed would stay false.
        SceneObject.Find("Loader")!.DontDestroyOnLoad();
        host.Advance(0.2f);
        Assert.True(loader.Resumed);
        Assert.Equal("GamePlay", host.Scenes.ActiveScene.Name);
    }
}
