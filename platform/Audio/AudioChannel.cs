namespace Roadside.Platform;

/// Which of the player's volumes a sound follows: the music's or the effects' (engines, machines,
/// clicks, cues). The master volume governs both.
public enum AudioChannel
{
    Effects = 0,
    Music = 1,
}
