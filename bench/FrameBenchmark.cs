using System.Diagnostics;

namespace Roadside.Bench;

/// The cost of one headless frame of a busy scene: 2,000 objects each with an onFrame hook,
/// 500 tweens running and 200 timed routines waiting on frames and seconds.
public sealed class FrameBenchmark : IBenchmark
{
    const int Objects = 2000;
    const int TweenCount = 500;
    const int RoutineCount = 200;

    public string Name => "frame";

    public string Description => $"one frame of {Objects} onFrame objects, {TweenCount} tweens and {RoutineCount} routines";

    public int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 5000;
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        host.Scenes.LoadNow(BuildScene);
        for (int i = 0; i < 300; i++) host.Frame(); // warm up: every hook has run and been compiled

        var times = new double[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - collectionsBefore;

        Array.Sort(times);
        double mean = times.Average();
        Console.WriteLine($"frame-ms mean={mean:F4} p50={Percentile(times, 0.50):F4} p95={Percentile(times, 0.95):F4} " +
                          $"p99={Percentile(times, 0.99):F4} frames={frames}");
        Console.WriteLine($"allocated-bytes-per-frame={allocated / (double)frames:F1} gen0-collections={collections}");
        return 0;
    }

    static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    static void BuildScene(Scene scene)
    {
        var parents = new SceneObject[Objects / 10];
        for (int i = 0; i < parents.Length; i++) parents[i] = scene.Add($"Group {i}");
        for (int i = 0; i < Objects; i++)
        {
            // Nested one level deep, as machine parts sit under their machine.
            var o = scene.Add($"Spinner {i}", parents[i % parents.Length]);
            o.Transform.LocalPosition = new Vector3(i % 50, 0, i / 50);
            var spinner = o.AddComponent<Spinner>();
            if (i < TweenCount) spinner.Bobs = true;
            if (i < RoutineCount) spinner.Pulses = true;
        }
    }

    /// Turns a little every frame; some bob up and down on endless tweens, some pulse in a routine.
    sealed class Spinner : Component
    {
        public bool Bobs;
        public bool Pulses;
        public int Beats;

        protected override void onBegin()
        {
            if (Bobs) Bob();
            if (Pulses) StartRoutine(Pulse());
        }

        void Bob() => Transform.TweenLocalY(Transform.LocalPosition.Y > 0.5f ? 0f : 1f, 2f)
            .SetEase(Ease.InOutSine).OnComplete(Bob);

        protected override void onFrame() => Beats += Input.GetKey(Key.Space) ? 1 : 0;

        IEnumerator<Wait> Pulse()
        {
            while (true)
            {
                Beats++;
                yield return Wait.Frame();
                yield return Wait.Seconds(0.25f);
            }
        }
    }
}
