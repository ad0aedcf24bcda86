using System.Diagnostics;
using System.Globalization;
using Roadside.Game;

namespace Roadside.Bench;

/// A long run in one process: every level whose content is built, played to its end by its
/// autopilot, again and again, with a visit to the main menu between levels (so every level is a
/// fresh scene load). After each cycle it prints the heap after a full collection, the resident
/// memory and the log's size on the device; at the end a verdict: heap and resident memory stay
/// flat (within 10 % of cycle 5 from then on), every level completed, and no error was logged.
public sealed class SoakBenchmark : IBenchmark
{
    const int DefaultCycles = 50;
    const int SettlingCycles = 5;
    const double AllowedGrowth = 0.10;
    /// Game seconds a level may take before its run counts as stuck.
    const float LevelBound = 300f;
    /// Game seconds in the main menu between levels: its promotions fetch their feeds and pictures.
    const float MenuSeconds = 5f;

    public string Name => "soak";

    public string Description => $"every built level by its autopilot {DefaultCycles} times in one process: heap, RSS and log each cycle";

    public int Run(string[] args)
    {
        int cycles = args.Length > 0 && int.TryParse(args[0], out int n) && n > SettlingCycles ? n : DefaultCycles;
        string folder = Directory.CreateTempSubdirectory("roadside-soak-").FullName;
        try
        {
            return Soak(cycles, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static int Soak(int cycles, string folder)
    {
        using var errors = Log.Capture(line => line.IsError);
        using var host = new GameHost(new HostOptions { DataFolder = folder, LogToConsole = false });
        RoadsideGame.Install(host);
        var levels = Enumerable.Range(1, RoadsideGame.LevelCount).Where(l => RoadsideGame.AutopilotFor(l) != null).ToList();
        Console.WriteLine($"soak: levels {string.Join(", ", levels)}, {cycles} cycles, data in {folder}");

        var heap = new List<double>();
        var resident = new List<double>();
        var unfinished = new List<string>();
        var clock = Stopwatch.StartNew();
        for (int cycle = 1; cycle <= cycles; cycle++)
        {
            foreach (int level in levels)
            {
                if (Play(host, level) is { } problem) unfinished.Add($"cycle {cycle}, level {level}: {problem}");
                host.Scenes.LoadNow(SceneNames.MainMenu);
                host.Advance(MenuSeconds);
            }
            heap.Add(HeapAfterFullCollection() / 1e6);
            resident.Add(ResidentBytes() / 1e6);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cycle {cycle,3}: heap {heap[^1],7:0.0} MB  RSS {resident[^1],7:0.0} MB  log {LogBytes(folder) / 1e6,6:0.00} MB  errors {errors.Lines.Count}  ({clock.Elapsed.TotalSeconds:0} s)"));
        }

        bool heapFlat = Flat("heap", heap);
        bool residentFlat = Flat("RSS", resident);
        foreach (var line in errors.Lines.Take(5)) Console.WriteLine("  logged: " + line);
        foreach (var problem in unfinished.Take(5)) Console.WriteLine("  " + problem);
        bool pass = heapFlat && residentFlat && errors.Lines.Count == 0 && unfinished.Count == 0;
        Console.WriteLine($"soak: {(pass ? "PASS" : "FAIL")} ({errors.Lines.Count} errors logged, {unfinished.Count} levels not completed)");
        return pass ? 0 : 1;
    }

    /// Plays the level to its end; what went wrong, or null when it was completed.
    static string? Play(GameHost host, int level)
    {
        RoadsideGame.Start(host, level);
        var pilot = RoadsideGame.AutopilotFor(level)!;
        host.Input.AddSource(pilot);
        bool ended = host.RunUntil(() => RoadsideGame.Outcome != LevelOutcome.Playing, LevelBound);
        host.Input.RemoveSource(pilot);
        if (!ended) return $"still playing after {LevelBound} s";
        return RoadsideGame.Outcome == LevelOutcome.Completed ? null : RoadsideGame.Outcome.ToString();
    }

    /// Whether the figure stays within the allowed growth of its value at the end of the settling
    /// cycles; prints the verdict.
    static bool Flat(string what, List<double> values)
    {
        double settled = values[SettlingCycles - 1];
        double highest = values.Skip(SettlingCycles).Max();
        double growth = highest / settled - 1;
        bool flat = growth <= AllowedGrowth;
        // Rounded first, so that a growth a hair below zero reads "+0.0" and not "-+0.0".
        double percent = Math.Round(growth * 100, 1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {settled:0.0} MB at cycle {SettlingCycles}, at most {highest:0.0} MB after ({(percent == 0 ? 0 : percent):+0.0;-0.0} %): {(flat ? "flat" : "GROWS")}"));
        return flat;
    }

    static long HeapAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static long ResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// The log files in the data folder: the current one and the one kept before it.
    static long LogBytes(string folder) =>
        Directory.GetFiles(folder, "roadside.log*").Sum(f => new FileInfo(f).Length);
}
