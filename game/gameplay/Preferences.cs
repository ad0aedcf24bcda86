namespace Roadside.Game;

/// The player's progress between runs, mirrored into the persistent store on every change.
public sealed class Preferences
{
    static Preferences? _instance;

    public static Preferences Instance => _instance ??= new Preferences();

    public int Level { get; set; } = 1;

    public int LevelUnlock { get; set; } = 1;
}
