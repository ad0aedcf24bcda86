namespace Roadside.Platform.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    readonly GameHost host = new();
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

    float[] Mix(int samples)
    {
        var output = new float[samples];
        mixer.Mix(host, output);
        // The mix is softly limited; undo it to compare with the clip's own samples.
        return [.. output.Select(v => MathF.Round(MathF.Atanh(v), 4))];
    }

    [Fact]
    public void AClipPlaysFromTheStartAtItsVolumeEndsAndStopsItsSource()
    {
        var source = Source(Ramp, volume: 0.5f);
        source.Play();
        Assert.Equal([0.005f, 0.01f, 0.015f, 0.02f], Mix(4));
        Assert.Equal([0.025f, 0.03f, 0.035f, 0.04f, 0.045f, 0.05f, 0, 0], Mix(8));
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.Equal([0.005f, 0.01f], Mix(2));
        source.Play();
        Assert.Equal([0.005f], Mix(1));
    }

    [Fact]
    public void ALoopWrapsAndPitchChangesTheSpeed()
    {
        var source = Source(Ramp, loop: true, pitch: 2f);
        source.Play();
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
        Assert.Equal([0.03f], Mix(1));

        source.IgnoreListenerPause = true;
        AudioListener.Pause = true;
        Assert.Equal([0.04f], Mix(1));

        AudioListener.Pause = false;
        AudioListener.Volume = 0.5f;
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
        foreach (var loop in new[] { SoundBank.EngineHum, SoundBank.HelicopterRotor, SoundBank.Water, SoundBank.Music })
        {
            var s = loop.Samples;
            float step = MathF.Abs(s[0] - s[^1]);
            float typical = Enumerable.Range(1, 2000).Average(i => MathF.Abs(s[i] - s[i - 1]));
            Assert.True(step < typical * 6 + 0.01f, $"{loop.Name} jumps by {step} where it loops (typical step {typical})");
        }
    }
}
