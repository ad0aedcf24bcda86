namespace Roadside.Platform.Tests.Loop;

public sealed class LifecycleTests : IDisposable
{
    static readonly List<string> Calls = [];
    readonly GameHost host = new();

    public LifecycleTests() => Calls.Clear();

    public void Dispose() => host.Dispose();

    sealed class Recorder : Component
    {
        public string Label = "";
        protected override void onCreate() => Calls.Add(Label + ".create");
        protected override void onBegin() => Calls.Add(Label + ".begin");
        protected override void onFrame() => Calls.Add(Label + ".frame");
    }

    [Fact]
    public void SceneComponentsAllCreateBeforeAnyBeginsAndLateActivationCreatesThen()
    {
        SceneObject late = null!;
        host.Scenes.LoadNow(s =>
        {
            s.Add("A").AddComponent<Recorder>().Label = "a";
            s.Add("B").AddComponent<Recorder>().Label = "b";
            late = s.Add("Late");
            late.AddComponent<Recorder>().Label = "late";
            late.SetActive(false);
        });
        Assert.Equal(["a.create", "b.create"], Calls);
        host.Frame();
        Assert.Equal(["a.create", "b.create", "a.begin", "b.begin", "a.frame", "b.frame"], Calls);

        Calls.Clear();
        late.SetActive(true);
        Assert.Equal(["late.create"], Calls);
        Calls.Clear();
        host.Frame();
        Assert.Equal(["late.begin", "a.frame", "b.frame", "late.frame"], Calls);
    }

    sealed class Timer3 : Component
    {
        public double EndedAt = -1;
        protected override void onBegin() =>
            Transform.Timer(3f).OnComplete(() => EndedAt = Time.GameTime);
    }

    [Fact]
    public void ThreeSecondTimerEndsInTheFrameThatReachesThreeSeconds()
    {
        Timer3 timer = null!;
        host.Scenes.LoadNow(s => timer = s.Add("T").AddComponent<Timer3>());
        host.Frame();
        double started = Time.GameTime;
        while (timer.EndedAt < 0 && Time.GameTime < 10) host.Frame();
        Assert.InRange(timer.EndedAt - started, 3.0 - 1e-4, 3.0 + 1.0 / 60 - 1e-4);
    }
}
