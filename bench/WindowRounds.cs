using System.Diagnostics;
using System.Globalization;
using Roadside.Desktop.Session;
using Roadside.Desktop.Window;

namespace Roadside.Bench;

/// Rounds in one window: the game plays a number of frames (its calls recorded), each frame
/// followed at once by the bare loop replaying it three times: with the game's shadow-map work,
/// without any, and reading the map without drawing it, so that what else the machine does at a
/// moment falls on all four alike. Each round gives the four p50 frame times; the figures are
/// their medians over the rounds.
///
/// The game runs the window's own frame loop, unpaced as `--fps` runs it (<see cref="FrameLoop"/>),
/// each host frame of 1/60 s: one timed frame is one drawn frame, one host frame and the frame
/// shown, in the loop's order (on the software rasteriser the next host frame runs while the
/// frame is drawn). The floor replays the frame's drawing, its hand-overs to the rasteriser and
/// what follows its showing; it has no work to do meanwhile, so the loop's order changes nothing for it.
internal sealed class WindowRounds
{
    const float FrameTime = 1f / 60f;

    readonly GameWindow window;
    readonly FrameLoop loop;

    public WindowRounds(GameWindow window)
    {
        this.window = window;
        loop = new FrameLoop(window, period: null, fixedFrameTime: FrameTime);
        loop.Start(FrameTime);
    }

    public sealed record Round(double Game, double Floor, double FloorWithoutShadows, double FloorReadingShadows)
    {
        public double Ratio => Game / Floor;
        public double RatioWithoutShadows => Game / FloorWithoutShadows;

        /// The share of the game's frame that the shadow pass costs the floor.
        public double ShadowShare => Math.Max(0, Floor - FloorWithoutShadows) / Game;

        /// The part of that share the surfaces pay for reading the map (the rest is drawing it).
        public double ShadowReadingShare => Math.Max(0, FloorReadingShadows - FloorWithoutShadows) / Game;
    }

    readonly RecordedFrames frames = new();
    BareLoop? floor;

    /// Plays frames without measuring them (start-up, the first uploads, the rasteriser's warm-up).
    public void Play(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    void Frame()
    {
        loop.Draw();
        loop.Next();
    }

    public List<Round> Measure(int rounds, int framesPerRound)
    {
        floor ??= new BareLoop(window.Meshes);
        // One round unmeasured first, so that the floor's shaders and targets are warm too.
        var results = new List<Round>();
        for (int round = -1; round < rounds; round++)
        {
            var r = MeasureRound(framesPerRound);
            if (round >= 0) results.Add(r);
        }
        return results;
    }

    Round MeasureRound(int count)
    {
        var game = new FrameTimes();
        var floorWith = new FrameTimes();
        var floorWithout = new FrameTimes();
        var floorReading = new FrameTimes();
        var clock = new Stopwatch();
        for (int i = 0; i < count; i++)
        {
            frames.Clear();
            window.Recorder = frames;
            frames.BeginFrame();
            clock.Restart();
            Frame();
            game.Add(clock.Elapsed.TotalMilliseconds);
            window.Recorder = null;
            clock.Restart();
            floor!.Frame(frames, 0, BareLoop.ShadowReplay.Full);
            floorWith.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            floor.Frame(frames, 0, BareLoop.ShadowReplay.None);
            floorWithout.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            floor.Frame(frames, 0, BareLoop.ShadowReplay.ReadOnly);
            floorReading.Add(clock.Elapsed.TotalMilliseconds);
        }
        return new Round(game.Percentile(50), floorWith.Percentile(50), floorWithout.Percentile(50), floorReading.Percentile(50));
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// Prints each round and the summary lines, the last one named by the given label
    /// ("window level 1"): "LABEL: game p50 A ms, floor p50 B ms, ratio R".
    public static void Report(string label, List<Round> rounds)
    {
        var c = CultureInfo.InvariantCulture;
        for (int i = 0; i < rounds.Count; i++)
        {
            var r = rounds[i];
            Console.WriteLine(string.Create(c,
                $"  round {i + 1}: game p50 {r.Game:0.00} ms, floor p50 {r.Floor:0.00} ms (ratio {r.Ratio:0.00}), floor without its shadow pass {r.FloorWithoutShadows:0.00} ms (ratio {r.RatioWithoutShadows:0.00})"));
        }
        Console.WriteLine(string.Create(c,
            $"{label}: against the floor without a shadow pass: floor p50 {Median(rounds.Select(r => r.FloorWithoutShadows)):0.00} ms, ratio {Median(rounds.Select(r => r.RatioWithoutShadows)):0.00}"));
        Console.WriteLine(string.Create(c,
            $"{label}: shadow pass share of the game frame {100 * Median(rounds.Select(r => r.ShadowShare)):0} % (reading the map {100 * Median(rounds.Select(r => r.ShadowReadingShare)):0} %)"));
        Console.WriteLine(string.Create(c,
            $"{label}: game p50 {Median(rounds.Select(r => r.Game)):0.00} ms, floor p50 {Median(rounds.Select(r => r.Floor)):0.00} ms, ratio {Median(rounds.Select(r => r.Ratio)):0.00}"));
    }
}
