/*
 * Checks the order of work inside a frame by letting an input source, a scene event and several
 * components each add a word to one shared list. The first frame only asks for the scene "Next",
 * the second creates it and runs everything in it for the first time, and the third shows a frame
 * without the one-time steps. The list is cleared between them, so each comparison covers exactly
 * one frame.
 */
namespace Roadside.Platform.Tests.Loop;

/// Holds the frame order documented on GameHost: deferred work (scene switch, onCreate, onBegin),
/// input, fixed steps, onFrame, timers (routines, delayed calls, tweens), late hooks, destruction.
public sealed class FrameOrderTests : IDisposable
{
    /// <summary>
    /// Static so that the nested components can reach it. It outlives a test instance, so the
    /// constructor empties it.
    /// </summary>
    static readonly List<string> Steps = [];
    readonly GameHost host = new();

    public FrameOrderTests() => Steps.Clear();

    public void Dispose() => host.Dispose();

    sealed class Recorder : IInputSource
    {
        public void Contribute(InputFrame frame) => Steps.Add("input");
    }

    sealed class SceneSwitcher : Component
    {
        protected override void onFrame() => host().Scenes.LoadScene("Next");
        static GameHost host() => GameHost.Current!;
    }

    sealed class Everything : Component
    {
        public SceneObject Doomed = null!;
        bool first = true;

        protected override void onCreate() => Steps.Add("create");

        protected override void onBegin()
        {
            Steps.Add("begin");
            StartRoutine(Routine());
            // A delay of zero still waits for the timers of the same frame, so "invoke" comes
            // after "frame", and only once.
            invokeLater(nameof(Later), 0f);
            Transform.TweenLocalY(1f, 1f).OnUpdate(() => Steps.Add("tween"));
        }

        protected override void onPhysicsStep() => Steps.Add("physics");

        protected override void onFrame()
        {
            Steps.Add("frame");
            // Asked for in onFrame, yet "destroy" is expected after "late": the object lives on
            // until the end of the frame. The flag keeps the request to a single frame.
            if (first) SceneObject.Destroy(Doomed);
            first = false;
        }

        protected override void onLateFrame() => Steps.Add("late");

        public void Later() => Steps.Add("invoke");

        IEnumerator<Wait> Routine()
        {
            // Waits out the frame in which it was started, so "routine" is missing from the first
            // list and appears in the second.
            yield return Wait.Frame();
            while (true)
            {
                Steps.Add("routine");
                yield return Wait.Frame();
            }
        }
    }

    sealed class Doomed : Component
    {
        protected override void onDestroy() => Steps.Add("destroy");
    }

    [Fact]
    public void OneFrameRunsItsStepsInTheDocumentedOrder()
    {
        host.Scenes.Register("Next", s =>
        {
            var doomed = s.Add("Doomed");
            doomed.AddComponent<Doomed>();
            s.Add("Everything").AddComponent<Everything>().Doomed = doomed;
        });
        // Also hears the starting scene, and the switcher's frame records its input; the Clear
        // before the measured frame removes both.
        host.Scenes.SceneActivated += scene => Steps.Add("scene " + scene.Name);
        host.Input.AddSource(new Recorder());
        host.Scenes.LoadNow(s => s.Add("Switcher").AddComponent<SceneSwitcher>());
        host.Frame(0.02f); // the switcher asks for the next scene
        Steps.Clear();

        host.Frame(0.02f); // one fixed step a frame; the scene is announced once its objects are created
        Assert.Equal(["create", "scene Next", "begin", "input", "physics", "frame", "invoke", "tween", "late", "destroy"], Steps);

        Steps.Clear();
        host.Frame(0.02f);
        Assert.Equal(["input", "physics", "frame", "routine", "tween", "late"], Steps);
    }
}
