using Roadside.Desktop.Session;

namespace Roadside.Desktop.Window;

/// The window's frame loop: where drawing, showing and the host's frames fall. The host's own
/// frame order (see <see cref="GameHost"/>) is the same whatever the loop does; this is where the
/// picture of each frame is drawn and shown around it.
///
/// Frame N, once host frame N has run:
/// 1. <see cref="Draw"/>: the state after host frame N is drawn (a screenshot reads it here) and
///    handed to the rasteriser.
/// 2. <see cref="Next"/>, in one of two orders:
///    - shown first: frame N is shown, the loop waits for its due time (paced play), then input
///      is polled and host frame N+1 runs;
///    - overlapped: input is polled and host frame N+1 runs while the rasteriser draws frame N,
///      then frame N is shown (and waits for its due time, if any is left).
///    Each host frame is followed at once by the part of drawing its state that makes no drawing
///    call (see <see cref="IFrameSteps.Update"/>), so in the overlapped order that is hidden too.
/// Input is polled once for each host frame, right before it, in both orders; a frame's picture
/// is always the state after its own host frame.
///
/// Overlapping only pays on the software rasteriser, where showing a frame waits for its threads:
/// the host's frame and that preparation then cost the frame nothing. It also shows each frame a host frame later
/// than it could be shown, which in paced play that has time to spare is a frame of input lag for
/// nothing. So the loop overlaps when it does not pace (`--fps`, the window benchmark), and in
/// paced play only while frames run past their due time; on a graphics card, whose driver queues
/// the drawing anyway, it always shows first.
internal sealed class FrameLoop
{
    /// The longest frame the game is told about; a longer stall is played as this much.
    public const float MaxFrameSeconds = 0.1f;

    readonly IFrameSteps window;
    readonly double? period;
    readonly float? fixedFrameTime;
    readonly FrameTimes? times;
    double lastUpdate;
    double due;
    bool late;

    /// Paced with a period (1/60 s in play) or not at all; each host frame told the time since the
    /// last one, or a fixed frame time (the benchmark's); with frame times, each frame's length is
    /// added to them.
    public FrameLoop(IFrameSteps window, double? period, float? fixedFrameTime = null, FrameTimes? times = null)
    {
        this.window = window;
        this.period = period;
        this.fixedFrameTime = fixedFrameTime;
        this.times = times;
    }

    /// Whether the next frame is shown after the next host frame (see the type's comment).
    public bool Overlaps => window.DrawsInSoftware && (period == null || late);

    /// The first host frame, of the given frame time.
    public void Start(float dt)
    {
        lastUpdate = window.Now;
        due = lastUpdate;
        window.Update(fixedFrameTime ?? dt);
    }

    /// Draws the frame of the last host frame (with its picture saved to the path, if one is given).
    public bool Draw(string? screenshotPath = null) => window.Draw(screenshotPath);

    /// Shows the frame drawn and runs the next host frame, in the order that pays.
    public void Next()
    {
        if (Overlaps)
        {
            Update();
            Show();
        }
        else
        {
            Show();
            Update();
        }
    }

    /// Shows the frame drawn without running another host frame (the last frame of a run).
    public void Show()
    {
        window.Present();
        Pace();
    }

    void Update()
    {
        window.PollInput();
        double now = window.Now;
        double seconds = now - lastUpdate;
        lastUpdate = now;
        times?.Add(seconds * 1000.0);
        window.Update(fixedFrameTime ?? (float)Math.Min(seconds, MaxFrameSeconds));
    }

    /// Holds the frame shown until its due time when paced. A frame past its due time is late,
    /// and the loop starts the next one from the moment it was shown (no catching up).
    void Pace()
    {
        if (period is not double p) return;
        due += p;
        double now = window.Now;
        late = now > due;
        if (late) due = now;
        else window.Wait(due - now);
    }
}
