using Roadside.Desktop.Window;

namespace Roadside.Playthrough.Tests.Window;

/// The window's frame loop on a real host, with a stand-in window on a clock of its own: the order
/// of each frame's steps, the pacing, that the input polled before a host frame reaches that host
/// frame, and that each frame's picture is the state after its own host frame.
public sealed class FrameLoopTests : IDisposable
{
    const double Period = 1.0 / 60.0;
    const double HostFrameSeconds = 0.001;
    readonly GameHost host = new();
    readonly Watcher watcher;
    readonly SpaceBar space = new();

    public FrameLoopTests()
    {
        Watcher? made = null;
        host.Scenes.LoadNow(s => made = s.Add("Watcher").AddComponent<Watcher>());
        watcher = made!;
        host.Input.AddSource(space);
    }

    public void Dispose() => host.Dispose();

    /// Remembers the host frame in which it first saw the space bar held.
    sealed class Watcher : Component
    {
        public long SawSpaceIn = -1;

        protected override void onFrame()
        {
            if (SawSpaceIn < 0 && Input.GetKey(Key.Space)) SawSpaceIn = Time.FrameCount;
        }
    }

    /// Holds the space bar in the host frames that read a poll that found it down.
    sealed class SpaceBar : IInputSource
    {
        public bool Down;

        public void Contribute(InputFrame frame)
        {
            if (Down) frame.HoldKey(Key.Space);
        }
    }

    /// The window's steps, each taking its time on the stand-in's clock (drawing as long as the
    /// given time for each frame, counted from 0). Its polls find the space bar down at one chosen poll.
    sealed class StandIn(FrameLoopTests test, bool software, Func<int, double> drawSeconds, int spaceAtPoll) : IFrameSteps
    {
        public readonly List<string> Steps = [];
        public readonly List<double> ShownAt = [];
        /// For each frame drawn: the host frames run so far, and the one the watcher saw the space bar in.
        public readonly List<(long HostFrames, long SawSpaceIn)> Pictures = [];
        int polls;

        public bool DrawsInSoftware => software;

        public double Now { get; private set; }

        public void Wait(double seconds)
        {
            Steps.Add("wait");
            Now += seconds;
        }

        public void PollInput()
        {
            Steps.Add("poll");
            test.space.Down = ++polls == spaceAtPoll;
        }

        public void Update(float dt)
        {
            Steps.Add("update");
            test.host.Frame(dt);
            Now += HostFrameSeconds;
        }

        public bool Draw(string? screenshotPath)
        {
            Steps.Add("draw");
            Now += drawSeconds(Pictures.Count);
            Pictures.Add((Time.FrameCount, test.watcher.SawSpaceIn));
            return true;
        }

        public void Present()
        {
            Steps.Add("present");
            ShownAt.Add(Now);
        }

        /// The steps of the given frame, from its drawing to the next one's.
        public string Frame(int index)
        {
            int seen = -1, start = 0;
            for (int i = 0; i < Steps.Count; i++)
            {
                if (Steps[i] != "draw") continue;
                if (++seen == index) start = i;
                else if (seen == index + 1) return string.Join(" ", Steps[start..i]);
            }
            return string.Join(" ", Steps[start..]);
        }
    }

    StandIn Run(bool software, bool paced, Func<int, double> drawSeconds, int frames, int spaceAtPoll = -1)
    {
        var window = new StandIn(this, software, drawSeconds, spaceAtPoll);
        var loop = new FrameLoop(window, paced ? Period : null);
        loop.Start(1f / 60f);
        for (int i = 0; i < frames; i++)
        {
            loop.Draw();
            loop.Next();
        }
        return window;
    }

    /// The software rasteriser overlaps the next host frame with drawing when frames are not paced
    /// or run late; paced frames with time to spare, and every frame on a graphics card, are shown first.
    [Theory]
    [InlineData(true, false, 0.005, "draw poll update present")]
    [InlineData(true, true, 0.005, "draw present wait poll update")]
    [InlineData(true, true, 0.030, "draw poll update present")]
    [InlineData(false, false, 0.005, "draw present poll update")]
    [InlineData(false, true, 0.030, "draw present poll update")]
    public void EachOrderPollsTheInputForTheHostFrameThatReadsItAndDrawsTheStateAfterItsOwnHostFrame(
        bool software, bool paced, double drawSeconds, string steady)
    {
        const int SpaceAtPoll = 4;
        var window = Run(software, paced, _ => drawSeconds, frames: 8, SpaceAtPoll);

        for (int frame = 2; frame < 8; frame++) Assert.Equal(steady, window.Frame(frame));
        // The first host frame runs before any poll, so poll k is read by host frame k + 1, and
        // the picture drawn after it is the first to show what it did.
        Assert.Equal(SpaceAtPoll + 1, watcher.SawSpaceIn);
        for (int i = 0; i < window.Pictures.Count; i++)
        {
            long hostFrames = i + 1;
            Assert.Equal(hostFrames, window.Pictures[i].HostFrames);
            Assert.Equal(hostFrames >= SpaceAtPoll + 1 ? SpaceAtPoll + 1 : -1, window.Pictures[i].SawSpaceIn);
        }
        if (steady.Contains("wait"))
            for (int i = 1; i < window.ShownAt.Count; i++) Assert.Equal(Period, window.ShownAt[i] - window.ShownAt[i - 1], 9);
    }

    /// Paced frames that fall behind overlap from the frame after the late one, and are shown
    /// first again once one has time to spare.
    [Fact]
    public void PacedFramesOverlapOnlyWhileTheyRunLate()
    {
        var window = Run(software: true, paced: true, frame => frame is >= 3 and <= 5 ? 0.030 : 0.005, frames: 9);

        string[] expected =
        [
            "draw present wait poll update", "draw present wait poll update", "draw present wait poll update",
            "draw present poll update", // late: the next frame overlaps
            "draw poll update present",
            "draw poll update present", // the last late one
            "draw poll update present wait", // on time again: the next is shown first
            "draw present wait poll update", "draw present wait poll update",
        ];
        for (int frame = 0; frame < expected.Length; frame++) Assert.Equal(expected[frame], window.Frame(frame));
    }
}
