using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Roadside.Playthrough.Tests.Sound;

/// Watches how promptly this machine runs a thread of the priority the game's audio threads have,
/// one that wakes every few milliseconds as they do: the stretches when it did not (another
/// program had every core) are times when no program could have kept a sound stream fed, so a
/// dropout then is the machine's, not the game's. Times are seconds from the watch's start.
internal sealed class StallWatch : IDisposable
{
    /// The game's audio threads run at this nice value.
    const int AudioNice = -10;
    const int PauseMilliseconds = 3;

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly List<(double At, double Length)> stalls = [];
    readonly Thread thread;
    readonly double longerThan;
    volatile bool stopping;

    /// Counts a wake-up later than <paramref name="longerThan"/> seconds after the last as a stall.
    public StallWatch(double longerThan)
    {
        this.longerThan = longerThan;
        thread = new Thread(Watch) { IsBackground = true, Name = "Stall watch" };
        thread.Start();
    }

    /// The stalls so far, as (where, seconds long).
    public IReadOnlyList<(double At, double Length)> Stalls
    {
        get { lock (stalls) return [.. stalls]; }
    }

    /// Whether the machine stalled the watch at some time between the two.
    public bool StalledBetween(double from, double to) => Stalls.Any(s => s.At < to && s.At + s.Length > from);

    void Watch()
    {
        // As the game raises its audio threads (root may; anyone else keeps the normal priority).
        _ = setpriority(0, 0, AudioNice);
        double last = clock.Elapsed.TotalSeconds;
        while (!stopping)
        {
            Thread.Sleep(PauseMilliseconds);
            double now = clock.Elapsed.TotalSeconds;
            if (now - last > longerThan)
                lock (stalls) stalls.Add((last, now - last));
            last = now;
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    // With who = 0 this acts on the calling thread: on Linux the nice value belongs to a thread.
    [DllImport("libc")]
    static extern int setpriority(int which, int who, int prio);
}
