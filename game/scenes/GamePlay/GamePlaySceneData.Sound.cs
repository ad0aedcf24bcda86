namespace Roadside.Game;

/// The visit's own sound: the music under it, ducking under the briefing and the end panels, and
/// the completion and failure stingers.
public static partial class GamePlaySceneData
{
    static void LevelSounds(Scene scene, GamePlayRefs refs)
    {
        BackgroundMusic.Add(scene);
        var sounds = scene.Add("Level Sounds");
        var stinger = sounds.AddComponent<AudioSource>();
        stinger.IgnoreListenerPause = true;
        stinger.Volume = 0.8f;
        sounds.With<LevelSounds>(s =>
        {
            s.manager = refs.Manager;
            s.stinger = stinger;
            s.completed = SoundBank.LevelComplete;
            s.failed = SoundBank.LevelFailed;
        });
    }
}
