/*
 * Synthesises the samples of the machine clips: motor, rotor and water loops, and two single
 * impacts. A clip runs its builder on a worker thread once its samples are wanted, so each builder
 * fills a Synth of its own, whose first argument is its length in hundredths of a second, and
 * returns the finished array. In the one-second loops every tone completes whole cycles, so a
 * changed frequency must stay a whole number of hertz; the water is joined by JoinLoop instead.
 * The impacts are struck tones with a short burst of noise added.
 */
namespace Roadside.Platform;

/// The machines' sounds.
public static partial class SoundBank
{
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
            // Moves low 5% of the way to each new noise sample, which leaves only a dull rumble;
            // low is declared outside the loop because it carries over from sample to sample.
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
            // Seconds since the last blade pass: at t = 0.1, 1.4 passes leave 0.4 of one, or 0.029
            // s, and chop has died to about 0.2. A whole number of passes a second keeps the beat
            // even across the loop's seam.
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
            // The difference of the two filters keeps the middle band, the hiss of the flow; lower
            // adds the deep part, swelling once in two seconds.
            s.Samples[i] = (low - lower) * 2.4f + lower * 0.5f * (0.8f + 0.2f * Synth.Sine(0.5 * t));
        }
        // Bubbles: short rising chirps.
        for (int b = 0; b < 26; b++)
        {
            // Starts stay below 2.0 s, so a 0.06 s bubble ends within the 2.1 s buffer without
            // wrapping.
            double start = s.NextDouble() * 2.0;
            float f = 380f + (float)s.NextDouble() * 520f;
            s.Strike(start, 0.06, f, 0.35f, 0.015f, p => Synth.Sine(p * (1 + p / 300.0)), wrap: false);
        }
        return Synth.JoinLoop(s.Normalized(0.4f), SampleRate / 10);
    }

    static float[] MakeCraneMotor()
    {
        var s = new Synth(100, seed: 8);
        float low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / SampleRate;
            // Whole numbers of cycles in the second keep the loop seamless.
            float whine = Synth.Sine(180 * t) + 0.5f * Synth.Sine(360 * t + 0.2) + 0.3f * Synth.Sine(540 * t + 0.4);
            float gears = 0.12f * Synth.Sine(900 * t) * (0.6f + 0.4f * Synth.Sine(15 * t));
            low += (s.Noise() - low) * 0.08f;
            s.Samples[i] = whine * (0.85f + 0.15f * Synth.Sine(6 * t)) + gears + low * 0.5f;
        }
        return s.Normalized(0.45f);
    }

    static float[] MakeServo()
    {
        var s = new Synth(100, seed: 9);
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / SampleRate;
            float whine = Synth.Sine(320 * t) + 0.35f * Synth.Sine(960 * t + 0.3) + 0.2f * Synth.Triangle(80 * t);
            // The noise goes in unfiltered, so no filter state has to match where the loop joins.
            s.Samples[i] = whine * (0.8f + 0.2f * Synth.Sine(10 * t)) + s.Noise() * 0.04f;
        }
        return s.Normalized(0.35f);
    }

    static float[] MakeClank()
    {
        var s = new Synth(60, seed: 10);
        // Steel rings at partials that are not harmonics of one another.
        (float Frequency, float Amplitude, float Decay)[] partials = [(520f, 0.5f, 0.22f), (1340f, 0.35f, 0.12f), (2210f, 0.25f, 0.08f), (3050f, 0.15f, 0.05f)];
        foreach (var (f, a, d) in partials) s.Strike(0, 0.6, f, a, d, Synth.Sine, wrap: false, attack: 0.001f);
        for (int i = 0; i < 600; i++) s.Samples[i] += s.Noise() * 0.4f * MathF.Exp(-i / 120f);
        return s.Normalized(0.6f);
    }

    static float[] MakeThud()
    {
        var s = new Synth(70, seed: 11);
        // The body: a low tone that sags as it dies away.
        s.Strike(0, 0.7, 72f, 0.9f, 0.16f, p => Synth.Sine(p * (1 - p / 400.0)), wrap: false, attack: 0.002f);
        float low = 0;
        // 4000 samples are about 0.09 s, by which time the noise has faded to about 1%, just as
        // the rattle begins.
        for (int i = 0; i < 4000; i++)
        {
            low += (s.Noise() - low) * 0.1f;
            s.Samples[i] += low * 1.6f * MathF.Exp(-i / 900f);
        }
        // A little rattle of the piece settling.
        s.Strike(0.09, 0.2, 310f, 0.12f, 0.03f, Synth.Triangle, wrap: false);
        return s.Normalized(0.7f);
    }
}
