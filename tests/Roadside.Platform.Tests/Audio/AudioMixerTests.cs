/*
 * Feeds short clips of known samples through AudioMixer and compares the output with numbers
 * worked out by hand. Source puts a speaker in a scene, and Mix stands for one frame and the
 * device's request after it: Update hands over the state of the sources, Mix fills the buffer, and
 * a second Update brings back news of clips that ended. Play position carries over from one Mix
 * call to the next within a test, so the expected values depend on how many samples were taken
 * before.
 */
namespace Roadside.Platform.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    readonly GameHost host = new();
    /// <summary>
    /// The same rate as the test clips, so at pitch 1 each output sample is exactly one clip
    /// sample.
    /// </summary>
    readonly AudioMixer mixer = new(sampleRate: 100);

    public void Dispose() => host.Dispose();

    /// A clip of 10 samples at 100 per second whose samples count up: 0.01, 0.02, … 0.10.
    static readonly AudioClip Ramp = new("Ramp", [.. Enumerable.Range(1, 10).Select(i => i / 100f)], sampleRate: 100);

    AudioSource Source(AudioClip clip, bool loop = false, float volume = 1f, float pitch = 1f)
    {
        AudioSource source = null!;
        host.Scenes.LoadNow(s =>
        {
            source = s.Add("Speaker").AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
            source.Volume = volume;
            source.Pitch = pitch;
        });
        host.Frame();
        return source;
    }

    /// One frame's hand-over, the device's next samples, and the next frame's hand-over (which
    /// hears of clips that ended).
    float[] Mix(int samples)
    {
        var output = new float[samples];
        mixer.Update();
        mixer.Mix(output);
        mixer.Update();
        // Rounding to four decimals removes the float error of the round trip, so the tests can
        // compare for exact equality.
        return Unlimited(output);
    }

    /// The mix is softly limited; undo it to compare with the clip's own samples.
    static float[] Unlimited(float[] output) => [.. output.Select(v => MathF.Round(MathF.Atanh(v), 4))];

    [Fact]
    public void AClipPlaysFromTheStartAtItsVolumeEndsAndStopsItsSource()
    {
        var source = Source(Ramp, volume: 0.5f);
        source.Play();
        Assert.Equal([0.005f, 0.01f, 0.015f, 0.02f], Mix(4));
        // Four of the ten samples are already played; the last six come out, then silence fills
        // the buffer.
        Assert.Equal([0.025f, 0.03f, 0.035f, 0.04f, 0.045f, 0.05f, 0, 0], Mix(8));
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.Equal([0.005f, 0.01f], Mix(2));
        // Play on a source that is still playing starts it over: 0.005 again, not 0.015.
        source.Play();
        Assert.Equal([0.005f], Mix(1));
    }

    [Fact]
    public void ALoopWrapsAndPitchChangesTheSpeed()
    {
        var source = Source(Ramp, loop: true, pitch: 2f);
        source.Play();
        // At pitch 2 the read position goes 0, 2, 4, 6, 8 and then 10, which wraps to 0.
        Assert.Equal([0.01f, 0.03f, 0.05f, 0.07f, 0.09f, 0.01f, 0.03f], Mix(7));
        Assert.True(source.IsPlaying);

        source.Pitch = 0.5f;
        source.Loop = false;
        source.Play();
        // Half speed reads between samples.
        Assert.Equal([0.01f, 0.015f, 0.02f], Mix(3));
    }

    [Fact]
    public void ThePausedListenerSilencesSourcesWhereTheyAreExceptThoseThatIgnoreIt()
    {
        var source = Source(Ramp);
        source.Play();
        Assert.Equal([0.01f, 0.02f], Mix(2));
        AudioListener.Pause = true;
        Assert.Equal([0f, 0f, 0f], Mix(3));
        Assert.True(source.IsPlaying);
        AudioListener.Pause = false;
        // The pause held the position, so the third sample comes next although three silent
        // samples went by.
        Assert.Equal([0.03f], Mix(1));

        source.IgnoreListenerPause = true;
        AudioListener.Pause = true;
        Assert.Equal([0.04f], Mix(1));

        AudioListener.Pause = false;
        AudioListener.Volume = 0.5f;
        // The fifth sample, 0.05, at half the listener's volume.
        Assert.Equal([0.025f], Mix(1));
    }

    [Fact]
    public void StoppedAndDisabledSourcesAreSilentAndOneShotsPlayOnce()
    {
        var source = Source(Ramp, loop: true);
        source.Play();
        Mix(3);
        source.Stop();
        Assert.Equal([0f], Mix(1));
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal([0f], Mix(1));

        mixer.PlayOneShot(Ramp, 1f);
        // The clip's ten samples and one zero. The shot goes straight to the mixer, so the
        // disabled source above does not silence it.
        Assert.Equal(Ramp.Samples.Select(v => MathF.Round(v, 4)).Append(0f), Mix(11));
        Assert.Equal([0f], Mix(1));
    }

    [Fact]
    public void TheSynthesisedSoundsAreAudibleAndTheirLoopsJoinWithoutAClick()
    {
        foreach (var clip in SoundBank.All)
        {
            Assert.True(clip.Length > 0.02f, clip.Name);
            float peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 0.8f);
        }
        foreach (var loop in SoundBank.Loops)
        {
            var s = loop.Samples;
            // The seam of the loop is the step from the last sample back to the first. It may be
            // six times the average step plus 0.01: with an average of 0.02 the limit is 0.13.
            float step = MathF.Abs(s[0] - s[^1]);
            float typical = Enumerable.Range(1, 2000).Average(i => MathF.Abs(s[i] - s[i - 1]));
            Assert.True(step < typical * 6 + 0.01f, $"{loop.Name} jumps by {step} where it loops (typical step {typical})");
        }
    }

    [Fact]
    public void TheDeviceThreadKeepsPlayingBetweenFramesAndNeitherSideAllocates()
    {
        var source = Source(Ramp, loop: true);
        source.Play();
        // Takes exactly one round of the loop, so the device thread below begins at the ramp's
        // first sample.
        Mix(10);
        // A long frame: the device asks for a second of sound without the game's thread looking in.
        float[] heard = [];
        var device = new Thread(() =>
        {
            var output = new float[100];
            // No Update on this thread: the mixer must loop the clip ten times from what the last
            // frame handed over.
            mixer.Mix(output);
            heard = Unlimited(output);
        });
        device.Start();
        // Join makes sure the thread has finished and its result can be seen here before heard is
        // read.
        device.Join();
        Assert.Equal(Enumerable.Range(0, 100).Select(i => Ramp.Samples[i % 10]).Select(v => MathF.Round(v, 4)), heard);

        var buffer = new float[64];
        // The count covers this thread only, so Update and Mix both run on it in the loop. The
        // buffer is made before the count starts and is not part of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            source.Pitch = 1f + i % 3 * 0.1f;
            source.PlayOneShot(Ramp, 0.5f);
            mixer.Update();
            mixer.Mix(buffer);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void MusicAndEffectsFollowTheirOwnVolumesAndTheMusicDucks()
    {
        var effect = Source(Constant(0.2f), loop: true);
        effect.Play();
        var music = effect.Object.AddComponent<AudioSource>();
        music.Clip = Constant(0.1f);
        music.Loop = true;
        music.Channel = AudioChannel.Music;
        music.Play();
        Assert.Equal([0.3f], Mix(1));

        AudioListener.MusicVolume = 0.5f;
        AudioListener.EffectsVolume = 0.25f;
        // Effect 0.2 * 0.25 = 0.05 and music 0.1 * 0.5 = 0.05.
        Assert.Equal([0.1f], Mix(1));
        AudioListener.MusicDuck = 0.4f;
        // Ducking lowers the music alone: 0.05 + 0.05 * 0.4 = 0.07.
        Assert.Equal([0.07f], Mix(1));
        AudioListener.Volume = 0f;
        Assert.Equal([0f], Mix(1));
    }

    [Fact]
    public void OneShotsOfASourceOverlapAndWaitOutAPause()
    {
        var source = Source(Ramp);
        source.PlayOneShot();
        Assert.Equal([0.01f, 0.02f], Mix(2));
        source.PlayOneShot(volumeScale: 0.5f);
        // The first shot goes on while the second starts at half volume: 0.03 + 0.005, then 0.04 +
        // 0.01.
        Assert.Equal([0.035f, 0.05f], Mix(2));
        Assert.False(source.IsPlaying);

        AudioListener.Pause = true;
        // The running shots have six and eight samples left, so twenty are enough to see them out.
        // The values expected after the pause hold the new shot alone, from its first sample.
        Mix(20);
        source.PlayOneShot();
        Assert.Equal([0f, 0f], Mix(2));
        AudioListener.Pause = false;
        Assert.Equal([0.01f, 0.02f], Mix(2));
    }

    [Fact]
    public void AClipMadeInTheBackgroundPlaysSilenceUntilItIsReady()
    {
        using var go = new ManualResetEventSlim();
        var late = new AudioClip("Late", () =>
        {
            go.Wait();
            return [0.5f, 0.5f, 0.5f];
        }, sampleRate: 100);
        var source = Source(late, loop: true);
        source.Play();
        Assert.Equal([0f, 0f], Mix(2));
        go.Set();
        // Samples has to wait for the clip's maker, so it is read only after go is set; before
        // that the maker is still blocked.
        Assert.Equal(3, late.Samples.Length);
        Assert.Equal([0.5f, 0.5f], Mix(2));
    }

    /// <summary>
    /// With all samples equal, a looping source gives the same level at any position, so each
    /// one-sample Mix shows only the volumes.
    /// </summary>
    static AudioClip Constant(float value) => new("Constant", [value, value, value, value], sampleRate: 100);
}
