using System.Globalization;
using Roadside.Playthrough.Tests.Window;
using Xunit.Abstractions;

namespace Roadside.Playthrough.Tests.Sound;

/// The real program plays level 1 under its autopilot into a null sink of a PulseAudio server of
/// the test's own, and the recording is heard out: the stream never runs dry (but while the
/// machine itself holds up threads of the audio threads' priority), and the roller's
/// engine, idling while the level opens, grows loud as the autopilot sets off.
public sealed class RecordedSoundTests(ITestOutputHelper output) : IDisposable
{
    const double PlaySeconds = 20;
    /// The stream starts as the window opens; from a second on it must never run dry.
    const double Settled = 1.0;
    /// Ten milliseconds of silence is a dropout.
    const int LongestSilence = NullSinkServer.SampleRate / 100;
    /// A machine that keeps a thread of the audio threads' priority waiting longer than this
    /// starves the sound device's own small buffers, whatever the game queues.
    const double MachineStall = 0.02;

    readonly string folder = Directory.CreateTempSubdirectory("roadside-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SoundRecordingFact]
    public void Level1PlaysWithoutADropoutAndTheEngineGrowsLoudAsTheRollerSetsOff()
    {
        using var pulse = new NullSinkServer();
        GameProcess.Result? run = null;
        using var machine = new StallWatch(MachineStall);
        var samples = pulse.Record(() => run = GameProcess.RunWith(pulse.Environment,
            "--level", "1", "--autoplay", "--timeout", PlaySeconds.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(folder, "data")));
        Assert.True(run!.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.DoesNotContain("No audio device", run.Output);

        var sound = new Recording(samples, NullSinkServer.SampleRate);
        Assert.True(sound.HasSound, "the recording is silent");
        Assert.True(sound.Seconds > PlaySeconds - 2, $"only {sound.Seconds:0.0} s of sound were recorded");

        var dropouts = sound.SilentRuns(Settled, atLeast: 2);
        // The roller idles under the please-wait cover for the level's first seconds, then the
        // autopilot drives off towards the first pile.
        double idle = sound.Rms(0.2, 1.0);
        var pulling = sound.Loudest(1.0, 8.0, 0.3);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{sound.Seconds:0.0} s recorded; runs of silence after {Settled} s: {dropouts.Count} (longest {(dropouts.Count > 0 ? dropouts[0].Length : 0)} samples); RMS idle {idle:0.000}, accelerating {pulling.Rms:0.000} at {pulling.At:0.0} s"));

        // A dropout while the machine stalled a thread of the audio threads' priority is the
        // machine's (the recorder starts a moment after the watch: the margin covers that).
        var longOnes = dropouts.Where(r => r.Length > LongestSilence).ToList();
        var ours = longOnes.Where(r =>
        {
            double at = sound.StartSeconds + r.At;
            return !machine.StalledBetween(at - 0.1, at + (double)r.Length / sound.SampleRate + 0.2);
        }).ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"dropouts: {longOnes.Count}, {longOnes.Count - ours.Count} of them while the machine stalled ({machine.Stalls.Count} stalls over {MachineStall * 1000:0} ms, longest {(machine.Stalls.Count > 0 ? machine.Stalls.Max(s => s.Length) * 1000 : 0):0} ms)"));
        Assert.True(ours.Count == 0,
            $"the sound dropped out {ours.Count} times while the machine ran its audio threads on time: " + string.Join(", ", ours.Take(8).Select(r => $"{r.Length} samples at {r.At:0.00} s")));
        Assert.True(idle > 0.003, $"the idling engine and the music are barely heard (RMS {idle:0.0000})");
        Assert.True(pulling.Rms > 2 * idle, $"the engine does not grow loud as the roller sets off: RMS idle {idle:0.000}, loudest after {pulling.Rms:0.000}");
    }
}
