namespace Roadside.Game;

public enum LevelOutcome
{
    /// Not in gameplay, or the level is still being played.
    Playing,
    Completed,
    Failed,
}
