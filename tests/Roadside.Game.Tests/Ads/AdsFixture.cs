using System.Diagnostics;

namespace Roadside.Game.Tests.Ads;

/// A fresh run of the game for each test: a new host (which resets the simulated services and the
/// SDK's registration), a log capture, the promotion counters at the start of a run, and a record
/// of the pages the game opens.
public abstract class AdsFixture : IDisposable
{
    protected readonly GameHost Host = new();
    protected readonly LogCapture Logged = Log.Capture();
    protected readonly List<Uri> Opened = [];

    protected AdsFixture()
    {
        CrossPromo.pickGame = 0;
        PromoIcon2.pickGame = 0;
        App.Identifier = RoadsideGame.Identifier;
        App.IsDebugBuild = true;
        App.Platform = RuntimePlatform.Other;
        UrlOpener.Handler = uri =>
        {
            Opened.Add(uri);
            return true;
        };
    }

    public virtual void Dispose()
    {
        UrlOpener.Handler = null;
        Logged.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// Runs frames until the condition holds, for work that finishes on the thread pool (an HTTP
    /// fetch): the frames let the waiting routine see the finished fetch on the main thread.
    protected void FramesUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("never happened: " + what);
            Host.Frame();
            Thread.Yield();
        }
    }

    /// The log lines written so far, in order.
    protected List<string> Lines => Logged.Messages.ToList();
}
