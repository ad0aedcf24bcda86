using System.Diagnostics;

namespace Roadside.Bench;

/// The cost of one physics step of a level-sized site: 300 static colliders (ground, buildings,
/// fences, poles), 20 loose loads, 40 trigger volumes and two vehicles driving laps through them,
/// each vehicle with its body and four sensor volumes as the game's vehicles carry. It reports the
/// CPU time per 0.02 s step and how much the engine's trigger bookkeeping adds to the solver's own
/// step time, and compares the step with a bare Jitter2 world of the same bodies (see
/// <see cref="BareJitterWorld"/>).
public sealed class PhysicsBenchmark : IBenchmark
{
    const int StaticColliders = 300;
    const int Loads = 20;
    const int Triggers = 40;
    static readonly Vector3[] RingCentres = [new(0, 0, 40), new(0, 0, -40)];

    public string Name => "physics";

    public string Description => $"one physics step: {StaticColliders} static colliders, {Loads} loads, {Triggers} triggers, two vehicles";

    public int Run(string[] args)
    {
        int steps = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 3000;
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        var driver = new ScriptedInput();
        host.Input.AddSource(driver);
        var counter = new VolumeCounter();
        host.Scenes.LoadNow(scene => BuildSite(scene, counter));
        driver.SetAxis(VehicleController.ThrottleAxis, 1f);
        driver.SetAxis(VehicleController.SteeringAxis, -0.59f); // laps of about 16 m radius
        // Warm up until the vehicles are at speed and the runtime has finished optimising the hot code.
        for (int i = 0; i < 2000; i++) host.Frame(Time.FixedDeltaTime);

        var timings = host.Physics.Timings;
        timings.Reset();
        long fixedBefore = host.FixedSteps;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < steps; i++) host.Frame(Time.FixedDeltaTime);
        double wallMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds;
        long done = host.FixedSteps - fixedBefore;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - collectionsBefore;

        double tick = 1000.0 / Stopwatch.Frequency;
        double solverMs = timings.SolverTicks * tick / timings.Steps;
        double triggerMs = timings.TriggerTicks * tick / timings.Steps;
        double syncMs = timings.SyncTicks * tick / timings.Steps;
        Console.WriteLine($"step-cpu-ms={cpuMs / done:F4} step-wall-ms={wallMs / done:F4} steps={done} (goal: under 1 ms)");
        Console.WriteLine($"solver-ms={solverMs:F4} triggers-ms={triggerMs:F4} other-engine-ms={syncMs:F4}");
        Console.WriteLine($"trigger-share-of-solver={100 * triggerMs / solverMs:F1}% (goal: under 30 %)");
        Console.WriteLine($"allocated-bytes-per-step={allocated / (double)done:F0} gen0-collections={collections}");
        Console.WriteLine($"volume-events={counter.Events} over the measured and warm-up steps");
        foreach (var v in SceneObject.FindObjectsOfType<VehicleController>())
            Console.WriteLine($"  {v.Name} at {v.Transform.Position} speed {v.Speed:F1}");

        // The bare world steps in blocks alternating with the engine's, so that the machine's other
        // work falls on both alike; the ratio is the median of the blocks'.
        using var bare = BareJitterWorld.Of(host, RingCentres);
        for (int i = 0; i < 200; i++) bare.Step(Time.FixedDeltaTime);
        const int Blocks = 30, StepsPerBlock = 100;
        var ratios = new List<double>();
        double engineBest = double.MaxValue, bareBest = double.MaxValue;
        for (int block = 0; block < Blocks; block++)
        {
            long engineStart = Stopwatch.GetTimestamp();
            long stepsBefore = host.FixedSteps;
            while (host.FixedSteps - stepsBefore < StepsPerBlock) host.Frame(Time.FixedDeltaTime);
            double engineMs = Stopwatch.GetElapsedTime(engineStart).TotalMilliseconds / StepsPerBlock;
            long bareStart = Stopwatch.GetTimestamp();
            for (int i = 0; i < StepsPerBlock; i++) bare.Step(Time.FixedDeltaTime);
            double bareMs = Stopwatch.GetElapsedTime(bareStart).TotalMilliseconds / StepsPerBlock;
            ratios.Add(engineMs / bareMs);
            engineBest = Math.Min(engineBest, engineMs);
            bareBest = Math.Min(bareBest, bareMs);
        }
        ratios.Sort();
        foreach (var (position, speed) in bare.Vehicles) Console.WriteLine($"  bare vehicle at {position} speed {speed:F1}");
        Console.WriteLine($"bare Jitter2 world: {bare.BodyCount} bodies, {bare.ShapeCount} shapes; best block: engine {engineBest:F4} ms a step, bare {bareBest:F4} ms");
        Console.WriteLine($"physics step vs bare Jitter2: ratio {ratios[Blocks / 2]:F2} (median of {Blocks} alternating blocks; lowest {ratios[0]:F2})");
        return 0;
    }

    static void BuildSite(Scene scene, VolumeCounter counter)
    {
        var random = new Random(7);
        var ground = scene.Add("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(240, 1, 240);

        // Buildings, fence posts and poles scattered over the site, clear of the two driving rings.
        for (int i = 1; i < StaticColliders; i++)
        {
            var at = ClearSpot(random);
            var size = (i % 3) switch
            {
                0 => new Vector3(6 + random.NextSingle() * 10, 4 + random.NextSingle() * 8, 6 + random.NextSingle() * 10),
                1 => new Vector3(0.2f, 1.2f, 3f),
                _ => new Vector3(0.3f, 5f, 0.3f),
            };
            var o = scene.Add($"Static {i}");
            o.Transform.Position = at + new Vector3(0, size.Y / 2, 0);
            o.Transform.EulerAngles = new Vector3(0, random.NextSingle() * 360f, 0);
            o.AddComponent<BoxCollider>().Size = size;
        }

        // Loads lie on the rings, where the vehicles run into them now and then.
        for (int i = 0; i < Loads; i++)
        {
            float angle = i * MathF.Tau / Loads;
            var o = scene.Add($"Load {i}");
            o.Tag = "PickAble";
            o.Transform.Position = new Vector3(MathF.Cos(angle) * 18f, 0.4f, MathF.Sin(angle) * 18f + (i % 2 == 0 ? 40 : -40));
            if (i % 2 == 0) o.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
            else o.AddComponent<SphereCollider>().Radius = 0.4f;
            o.AddComponent<Rigidbody>().Mass = 50f;
        }

        // Parking bays, piles and floor patches along the rings: static trigger volumes.
        for (int i = 0; i < Triggers; i++)
        {
            float angle = (i + 0.5f) * MathF.Tau / (Triggers / 2);
            float z = i < Triggers / 2 ? 40 : -40;
            var o = scene.Add($"Volume {i}");
            o.Transform.Position = new Vector3(MathF.Cos(angle) * 16f, 0.5f, MathF.Sin(angle) * 16f + z);
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(3, 1, 3);
            box.IsTrigger = true;
            o.AddComponent<VolumeListener>().Counter = counter;
        }

        Vehicle(scene, "Roller", new Vector3(16, 0.1f, 40));
        Vehicle(scene, "Loader", new Vector3(16, 0.1f, -40));
    }

    /// A spot on the site away from the two driving rings around (0, ±40).
    static Vector3 ClearSpot(Random random)
    {
        while (true)
        {
            var p = new Vector3(random.NextSingle() * 220 - 110, 0, random.NextSingle() * 220 - 110);
            if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(0, 40)) > 32 &&
                Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(0, -40)) > 32) return p;
        }
    }

    static void Vehicle(Scene scene, string name, Vector3 at)
    {
        var car = scene.Add(name);
        car.Tag = "Player";
        car.Transform.Position = at;
        var body = car.AddComponent<BoxCollider>();
        body.Size = new Vector3(2.4f, 1.6f, 4.5f);
        body.Center = new Vector3(0, 0.8f, 0);
        car.AddComponent<Rigidbody>().Mass = 4000f;
        var drive = car.AddComponent<VehicleController>();
        drive.TopSpeed = 9f;
        drive.EngineForce = 28000f;
        foreach (var (tag, offset, size) in new[]
                 {
                     ("vehicleBody", new Vector3(0, 0.8f, 0), new Vector3(2.5f, 1.7f, 4.6f)),
                     ("CarFront", new Vector3(0, 0.5f, 2.3f), new Vector3(2f, 0.4f, 0.3f)),
                     ("CarBack", new Vector3(0, 0.5f, -2.3f), new Vector3(2f, 0.4f, 0.3f)),
                     ("CarLeft", new Vector3(-1.25f, 0.5f, 0), new Vector3(0.3f, 0.4f, 4f)),
                     ("CarRight", new Vector3(1.25f, 0.5f, 0), new Vector3(0.3f, 0.4f, 4f)),
                 })
        {
            var sensor = scene.Add(tag, car);
            sensor.Tag = tag;
            sensor.Transform.LocalPosition = offset;
            var box = sensor.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = true;
        }
    }

    sealed class VolumeCounter
    {
        public long Events;
    }

    /// Counts what enters, stays in and leaves its volume, as the game's task components listen.
    sealed class VolumeListener : Component
    {
        public VolumeCounter Counter = null!;

        protected override void onVolumeEnter(Collider other) => Counter.Events++;
        protected override void onVolumeStay(Collider other) => Counter.Events++;
        protected override void onVolumeExit(Collider other) => Counter.Events++;
    }
}
