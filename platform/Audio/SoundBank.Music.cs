/*
 * Composes the background loop and the short progress cues as notes struck into a Synth buffer,
 * each builder returning a scaled sample array for its clip. Pitches are note numbers, 12 to the
 * octave, which Synth.Frequency turns into hertz, and times are in seconds from the buffer's
 * start. The music fills its buffer exactly, eight bars of four half-second beats making 16 s, so
 * the bar count, the beat and the Synth length must change together. The cues play once and pass
 * wrap: false, so their tails stay out of their openings.
 */
namespace Roadside.Platform;

/// The music and the cues of progress: the loop, the jingles, the chime and the end stingers.
public static partial class SoundBank
{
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
            // In the last bar this note starts at 15 s and lasts 1.2 s, past the 16 s end, so
            // unlike the cues it does not pass wrap: false.
            s.Strike(at + 2 * beat, 1.2, Synth.Frequency(chord[0] - 12), 0.45f, 0.35f, Synth.Triangle);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                // Picks chord tones 0, 1, 2, 1, then 1, 2, 0, 1 an octave higher; the 1 + skips
                // the root, which is the bass's. The first bar plays 60, 64, 67, 64, 76, 79, 72,
                // 76.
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
            // Subtracting the previous sample removes the low part of the noise and leaves a thin
            // hiss.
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
        // The four notes sound together, so each is struck at less than half the loudness of the
        // rising ones.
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

    static float[] MakeLevelComplete()
    {
        var s = new Synth(230, seed: 12);
        int[] rising = [67, 72, 76, 79];
        for (int i = 0; i < rising.Length; i++)
            s.Strike(i * 0.12, 0.9, Synth.Frequency(rising[i]), 0.45f, 0.25f, Synth.Mallet, wrap: false);
        // The last chord rings out over a low C.
        foreach (int note in new[] { 72, 76, 79, 84 })
            s.Strike(0.5, 1.8, Synth.Frequency(note), 0.25f, 0.6f, Synth.Mallet, wrap: false);
        s.Strike(0.5, 1.8, Synth.Frequency(48), 0.5f, 0.7f, Synth.Triangle, wrap: false);
        // The bent phase starts the drum at three times its pitch, 165 Hz, and lets it fall
        // quickly towards 55 Hz.
        s.Strike(0.5, 0.15, 55f, 0.5f, 0.05f, p => Synth.Sine(p * (1 + 2 / (1 + p))), wrap: false);
        return s.Normalized(0.6f);
    }

    static float[] MakeLevelFailed()
    {
        var s = new Synth(200, seed: 13);
        // Four notes that droop by half steps, the last one long with a slow wobble.
        int[] falling = [67, 66, 65, 64];
        for (int i = 0; i < falling.Length; i++)
        {
            bool last = i == falling.Length - 1;
            float f = Synth.Frequency(falling[i]);
            // p counts cycles, so p / f is seconds and the wobble runs at 5 Hz whatever the note,
            // swinging the pitch by up to about 9.4 Hz either way.
            s.Strike(i * 0.32, last ? 1.3 : 0.4, f, 0.4f, last ? 0.5f : 0.18f,
                p => Synth.Triangle(p + (last ? 0.3 * Math.Sin(p / f * 5 * Math.Tau) : 0)), wrap: false);
        }
        s.Strike(0.96, 1.0, Synth.Frequency(40), 0.45f, 0.5f, Synth.Triangle, wrap: false);
        return s.Normalized(0.55f);
    }
}
