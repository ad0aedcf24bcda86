/*
 * Runs whole levels on a simulated clock and reads the audio state they leave behind: the player's
 * engine source, the global music duck, and the clip on the Level Sounds object. Each test starts
 * its own run and disposes of it, and lets the host advance before it checks, because the sounds
 * follow the passing of game time.
 */
namespace Roadside.Game.Tests;

/// What a level sounds like: the engine follows the throttle and the load, the music steps back
/// under the briefing and the end panels, and the outcome has its stinger.
public sealed class LevelSoundTests
{
    [Fact]
    public void TheEngineIsQuietAtIdleLoudWhilePullingAndQuietAgainWhenItCoasts()
    {
        using var run = GameRun.AtLevel(1);
        var roller = SceneObject.FindWithTag("Player")!;
        var sound = roller.GetComponent<EngineSound>()!;
        var engine = roller.GetComponent<AudioSource>()!;
        var driving = roller.GetComponent<VehicleController>()!;
        // The idle volume taken here is the yardstick for the later checks, which compare ratios
        // to it, not fixed levels.
        run.Host.Advance(1f);
        float idle = engine.Volume;
        Assert.True(engine.IsPlaying);
        Assert.Equal(0f, sound.Load);

        run.Player.SetAxis(VehicleController.ThrottleAxis, 1f);
        run.Host.Advance(0.6f);
        Assert.Equal(1f, sound.Load);
        Assert.True(engine.Volume > 3 * idle, $"pulling at {engine.Volume}, idle {idle}");
        Assert.True(engine.Pitch > driving.EnginePitch, "a pulling engine labours a little higher than its revs");

        run.Player.SetAxis(VehicleController.ThrottleAxis, 0f);
        run.Host.Advance(0.6f);
        // Proves the roller still moves, so the drop in volume comes from the released throttle
        // and not from standing still.
        Assert.True(driving.Speed > 0.5f, "still rolling");
        Assert.Equal(0f, sound.Load);
        Assert.True(engine.Volume < 1.3f * idle, $"coasting at {engine.Volume}, idle {idle}");
    }

    [Fact]
    public void TheMusicDucksUnderTheBriefingAndTheCompletionPanelWhichHasItsFanfareOverThePause()
    {
        using var run = GameRun.AtLevel(1);
        run.Host.Advance(1f);
        Assert.Equal(0.35f, AudioListener.MusicDuck);
        run.Manager.HideMsn();
        run.Host.Advance(1f);
        Assert.Equal(1f, AudioListener.MusicDuck);

        run.Manager.LevelComplete();
        run.Host.Advance(1f);
        Assert.True(AudioListener.Pause);
        Assert.Equal(0.35f, AudioListener.MusicDuck);
        var stinger = run.Named("Level Sounds").GetComponent<AudioSource>()!;
        // The listener is paused by now, so the stinger can only be heard because its source
        // ignores that pause.
        Assert.Equal((SoundBank.LevelComplete, true, true), (stinger.Clip, stinger.IsPlaying, stinger.IgnoreListenerPause));

        // The duck is static and outlives the level, so leaving for the menu has to bring it back
        // to 1.
        run.Host.Scenes.LoadScene(SceneNames.MainMenu);
        run.Host.Advance(0.1f);
        Assert.Equal(1f, AudioListener.MusicDuck);
    }

    [Fact]
    public void AFailedLevelHasItsOwnStinger()
    {
        using var run = GameRun.AtLevel(1);
        run.Manager.GameOver();
        run.Host.Frame();
        Assert.Equal(SoundBank.LevelFailed, run.Named("Level Sounds").GetComponent<AudioSource>()!.Clip);
    }
}
