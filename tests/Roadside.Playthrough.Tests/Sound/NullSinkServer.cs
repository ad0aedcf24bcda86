using System.Diagnostics;

namespace Roadside.Playthrough.Tests.Sound;

/// A PulseAudio server of the test's own, with one null sink ("rec") as its only device: a sound
/// card for a machine that has none. It runs in a runtime folder of its own, so it meets no other
/// server on the machine, and stops with the test. <see cref="Record"/> captures what the sink plays.
internal sealed class NullSinkServer : IDisposable
{
    public const string SinkName = "rec";
    public const int SampleRate = 44100;

    /// Waiting longer than this for the server to answer means it will not.
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(15);

    /// Made for the current user alone, as the server wants its runtime folder.
    readonly string runtime = Directory.CreateTempSubdirectory("roadside-pulse-").FullName;
    readonly Process server;

    public NullSinkServer()
    {
        Directory.CreateDirectory(Path.Combine(runtime, "home"));
        string log = Path.Combine(runtime, "server.log");
        server = Start(redirect: false, "pulseaudio", "-n", $"--load=module-null-sink sink_name={SinkName}", "--load=module-native-protocol-unix",
            "--exit-idle-time=-1", "--daemonize=no", "--log-target=file:" + log);
        var waited = Stopwatch.StartNew();
        while (!Answers())
        {
            if (server.HasExited || waited.Elapsed > StartLimit)
                throw new InvalidOperationException($"the PulseAudio server did not start: {(File.Exists(log) ? File.ReadAllText(log) : "no log")}");
            Thread.Sleep(100);
        }
    }

    /// The name of a program the recording needs and the machine lacks, or null.
    public static string? MissingProgram() =>
        new[] { "pulseaudio", "parec", "pactl" }.FirstOrDefault(p => !OnPath(p));

    /// What a program needs to play through this server.
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["XDG_RUNTIME_DIR"] = runtime,
        ["PULSE_SERVER"] = "unix:" + Path.Combine(runtime, "pulse", "native"),
        ["HOME"] = Path.Combine(runtime, "home"),
        ["XDG_CONFIG_HOME"] = Path.Combine(runtime, "home"),
    };

    /// Records the sink's output (mono, 32-bit float) while <paramref name="play"/> runs.
    public float[] Record(Action play)
    {
        using var recorder = Start(redirect: true, "parec", "-d", SinkName + ".monitor", "--format=float32le", "--channels=1", $"--rate={SampleRate}", "--latency-msec=20");
        var captured = new MemoryStream();
        var copying = recorder.StandardOutput.BaseStream.CopyToAsync(captured);
        try { play(); }
        finally
        {
            recorder.Kill();
            recorder.WaitForExit();
            copying.Wait();
        }
        var bytes = captured.ToArray();
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        return samples;
    }

    bool Answers()
    {
        using var info = Start(redirect: true, "pactl", "info");
        info.WaitForExit();
        return info.ExitCode == 0;
    }

    Process Start(bool redirect, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = redirect,
            RedirectStandardError = redirect,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (key, value) in Environment) start.Environment[key] = value;
        return Process.Start(start)!;
    }

    static bool OnPath(string program) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
        Directory.Delete(runtime, recursive: true);
    }
}
