namespace Roadside.Platform;

/// The game's sounds, synthesised by code on worker threads once they are wanted (the window asks
/// for all of them once its first picture shows, see <see cref="StartMaking"/>), so no frame waits for
/// them and a game without a sound device never makes them; a clip still being made plays silence,
/// and reading its samples waits for them. The machines' loops (engine, rotor,
/// crane motor, servo, water) loop seamlessly; set a source's pitch to follow a machine's speed.
public static partial class SoundBank
{
    public const int SampleRate = AudioMixer.DefaultSampleRate;

    public static AudioClip Click { get; } = new("Click", MakeClick);

    /// One second that loops; a pitch of 1 is an idling diesel.
    public static AudioClip EngineHum { get; } = new("EngineHum", MakeEngineHum);

    public static AudioClip HelicopterRotor { get; } = new("HelicopterRotor", MakeRotor);

    public static AudioClip Water { get; } = new("Water", MakeWater);

    /// One second that loops: the electric whine of a crane's slewing, trolley and hoist motors.
    public static AudioClip CraneMotor { get; } = new("CraneMotor", MakeCraneMotor);

    /// One second that loops: the small geared motor of a barrier arm or a lifter.
    public static AudioClip Servo { get; } = new("Servo", MakeServo);

    /// A steel hook taking a load: a short metallic clank.
    public static AudioClip Clank { get; } = new("Clank", MakeClank);

    /// A heavy piece set down: a low thud with a little rattle.
    public static AudioClip Thud { get; } = new("Thud", MakeThud);

    /// Sixteen seconds (eight bars at 120 beats a minute) that loop.
    public static AudioClip Music { get; } = new("Music", MakeMusic);

    public static AudioClip Success { get; } = new("Success", MakeSuccess);

    /// Under half a second: a step of the work is done.
    public static AudioClip Chime { get; } = new("Chime", MakeChime);

    /// About two seconds: a rising fanfare as the level is complete.
    public static AudioClip LevelComplete { get; } = new("LevelComplete", MakeLevelComplete);

    /// About two seconds: a drooping phrase as the level fails.
    public static AudioClip LevelFailed { get; } = new("LevelFailed", MakeLevelFailed);

    public static IReadOnlyList<AudioClip> All { get; } =
        [Click, EngineHum, HelicopterRotor, Water, CraneMotor, Servo, Clank, Thud, Music, Success, Chime, LevelComplete, LevelFailed];

    /// The loops, whose ends join.
    public static IReadOnlyList<AudioClip> Loops { get; } = [EngineHum, HelicopterRotor, Water, CraneMotor, Servo, Music];

    /// Starts making every sound on worker threads.
    public static void StartMaking()
    {
        foreach (var clip in All) clip.StartMaking();
    }

    static float[] MakeClick()
    {
        var s = new Synth(4, seed: 1);
        s.Strike(0, 0.04, 1500f, 0.7f, 0.006f, Synth.Sine, wrap: false, attack: 0.0005f);
        s.Strike(0, 0.04, 3100f, 0.25f, 0.004f, Synth.Sine, wrap: false, attack: 0.0005f);
        for (int i = 0; i < 90; i++) s.Samples[i] += s.Noise() * 0.25f * MathF.Exp(-i / 25f);
        return s.Normalized(0.55f);
    }
}
