namespace Roadside.Game;

/// The music loop that plays under the whole game. Every scene that can open the game holds one;
/// the first survives every scene load and the later copies remove themselves.
public static class BackgroundMusic
{
    public static SceneObject Add(Scene scene) =>
        scene.Add("Music")
            .With<AudioSource>(a =>
            {
                a.Clip = SoundBank.Music;
                a.Channel = AudioChannel.Music;
                a.Loop = true;
                a.Volume = 0.35f;
                a.PlayOnBegin = true;
            })
            .With<DontDestroyOnLoad>();
}
