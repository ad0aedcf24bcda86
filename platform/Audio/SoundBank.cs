namespace Roadside.Platform;

/// The game's sounds, synthesised by code the first time they are asked for (the window asks for
/// all of them at start): a button click, an engine hum and a helicopter rotor and running water
/// (all three loop; set the source's pitch to follow speed), a cheerful music loop, a short
/// success jingle and a bright two-note chime for a step of the work done.
public static class SoundBank
{
    public const int SampleRate = AudioMixer.DefaultSampleRate;

    static readonly Lazy<AudioClip> click = new(() => new AudioClip("Click", MakeClick()));
    static readonly Lazy<AudioClip> engineHum = new(() => new AudioClip("EngineHum", MakeEngineHum()));
    static readonly Lazy<AudioClip> helicopterRotor = new(() => new AudioClip("HelicopterRotor", MakeRotor()));
    static readonly Lazy<AudioClip> water = new(() => new AudioClip("Water", MakeWater()));
    static readonly Lazy<AudioClip> music = new(() => new AudioClip("Music", MakeMusic()));
    static readonly Lazy<AudioClip> success = new(() => new AudioClip("Success", MakeSuccess()));
    static readonly Lazy<AudioClip> chime = new(() => new AudioClip("Chime", MakeChime()));

    public static AudioClip Click => click.Value;

    /// One second that loops; a pitch of 1 is an idling diesel.
    public static AudioClip EngineHum => engineHum.Value;

    public static AudioClip HelicopterRotor => helicopterRotor.Value;

    public static AudioClip Water => water.Value;

    /// Sixteen seconds (eight bars at 120 beats a minute) that loop.
    public static AudioClip Music => music.Value;

    public static AudioClip Success => success.Value;

    /// Under half a second: a step of the work is done.
    public static AudioClip Chime => chime.Value;

    public static IReadOnlyList<AudioClip> All => [Click, EngineHum, HelicopterRotor, Water, Music, Success, Chime];

    static float[] MakeClick()
    {
        var s = new Synth(4, seed: 1);
        s.Strike(0, 0.04, 1500f, 0.7f, 0.006f, Synth.Sine, wrap: false, attack: 0.0005f);
        s.Strike(0, 0.04, 3100f, 0.25f, 0.004f, Synth.Sine, wrap: false, attack: 0.0005f);
        for (int i = 0; i < 90; i++) s.Samples[i] += s.Noise() * 0.25f * MathF.Exp(-i / 25f);
        return s.Normalized(0.55f);
    }

    static float[] MakeEngineHum()
    {
        var s = new Synth(100, seed: 2);
        // Whole numbers of cycles in one second keep the loop seamless.
        float[] harmonics = [1f, 0.6f, 0.45f, 0.3f, 0.2f, 0.12f];
        float low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / SampleRate;
            float v = 0;
            for (int k = 0; k < harmonics.Length; k++) v += harmonics[k] * Synth.Sine(48 * (k + 1) * t + k * 0.13);
            float firing = 1f + 0.3f * Synth.Sine(24 * t);
            low += (s.Noise() - low) * 0.05f;
            s.Samples[i] = v * firing + low * 0.6f;
        }
        return s.Normalized(0.45f);
    }

    static float[] MakeRotor()
    {
        var s = new Synth(100, seed: 3);
        const int bladePasses = 14;
        float low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / SampleRate;
            double sincePass = t * bladePasses % 1.0 / bladePasses;
            float chop = MathF.Exp((float)(-sincePass / 0.018));
            low += (s.Noise() - low) * 0.12f;
            float thump = Synth.Sine(62 * t) * chop;
            float whine = 0.05f * Synth.Sine(1150 * t) + 0.05f * Synth.Sine(57 * t);
            s.Samples[i] = low * chop * 1.4f + thump * 0.8f + whine;
        }
        return s.Normalized(0.5f);
    }

    static float[] MakeWater()
    {
        var s = new Synth(210, seed: 4);
        float low = 0, lower = 0;
        for (int i = 0; i < s.Length; i++)
        {
            low += (s.Noise() - low) * 0.25f;
            lower += (low - lower) * 0.2f;
            double t = (double)i / SampleRate;
            s.Samples[i] = (low - lower) * 2.4f + lower * 0.5f * (0.8f + 0.2f * Synth.Sine(0.5 * t));
        }
        // Bubbles: short rising chirps.
        for (int b = 0; b < 26; b++)
        {
            double start = s.NextDouble() * 2.0;
            float f = 380f + (float)s.NextDouble() * 520f;
            s.Strike(start, 0.06, f, 0.35f, 0.015f, p => Synth.Sine(p * (1 + p / 300.0)), wrap: false);
        }
        return Synth.JoinLoop(s.Normalized(0.4f), SampleRate / 10);
    }

    static float[] MakeMusic()
    {
        const double beat = 0.5;
        var s = new Synth(1600, seed: 5);
        // C, G, A minor, F, C, G, F, C: root notes, then the chord's three tones.
        int[][] bars =
        [
            [48, 60, 64, 67], [43, 59, 62, 67], [45, 60, 64, 69], [41, 60, 65, 69],
            [48, 60, 64, 67], [43, 59, 62, 67], [41, 60, 65, 69], [48, 60, 64, 67],
        ];
        // The tune, one note a beat (0 rests), on the C major pentatonic.
        int[] tune =
        [
            76, 79, 81, 79, 74, 76, 74, 0, 72, 76, 79, 76, 77, 76, 72, 0,
            76, 79, 84, 81, 79, 76, 74, 0, 72, 74, 76, 79, 76, 74, 72, 0,
        ];
        for (int bar = 0; bar < bars.Length; bar++)
        {
            double at = bar * 4 * beat;
            var chord = bars[bar];
            s.Strike(at, 1.2, Synth.Frequency(chord[0] - 12), 0.55f, 0.35f, Synth.Triangle);
            s.Strike(at + 2 * beat, 1.2, Synth.Frequency(chord[0] - 12), 0.45f, 0.35f, Synth.Triangle);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                int note = chord[1 + (eighth % 4 == 3 ? 1 : eighth % 3)] + (eighth >= 4 ? 12 : 0);
                s.Strike(at + eighth * beat / 2, 0.6, Synth.Frequency(note), 0.16f, 0.16f, Synth.Mallet);
            }
            for (int b = 0; b < 4; b++)
            {
                int melody = tune[(bar * 4 + b) % tune.Length];
                if (melody != 0) s.Strike(at + b * beat, 0.9, Synth.Frequency(melody), 0.28f, 0.28f, Synth.Mallet);
                // A soft kick on the beat and a brushed hat between.
                s.Strike(at + b * beat, 0.15, 55f, b % 2 == 0 ? 0.5f : 0.3f, 0.05f, p => Synth.Sine(p * (1 + 2 / (1 + p))));
                AddHat(s, at + b * beat + beat / 2);
            }
        }
        return s.Normalized(0.5f);
    }

    static void AddHat(Synth s, double at)
    {
        int first = (int)(at * SampleRate);
        float previous = 0;
        for (int i = 0; i < 2200; i++)
        {
            float n = s.Noise();
            float high = n - previous;
            previous = n;
            s.Samples[(first + i) % s.Length] += high * 0.06f * MathF.Exp(-i / 500f);
        }
    }

    static float[] MakeSuccess()
    {
        var s = new Synth(160, seed: 6);
        int[] rising = [72, 76, 79, 84];
        for (int i = 0; i < rising.Length; i++)
            s.Strike(i * 0.11, 1.2, Synth.Frequency(rising[i]), 0.5f, 0.35f, Synth.Mallet, wrap: false);
        foreach (int note in new[] { 72, 76, 79, 84 })
            s.Strike(0.48, 1.1, Synth.Frequency(note), 0.22f, 0.45f, Synth.Mallet, wrap: false);
        return s.Normalized(0.55f);
    }

    static float[] MakeChime()
    {
        var s = new Synth(45, seed: 7);
        s.Strike(0, 0.45, Synth.Frequency(84), 0.5f, 0.12f, Synth.Mallet, wrap: false);
        s.Strike(0.08, 0.37, Synth.Frequency(91), 0.45f, 0.14f, Synth.Mallet, wrap: false);
        return s.Normalized(0.5f);
    }
}
