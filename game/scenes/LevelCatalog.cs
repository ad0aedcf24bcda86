namespace Roadside.Game;

/// The levels whose content is built, each with the autopilot that plays it. The gameplay scene
/// asks the catalog for every level root it makes: a listed level's builder fills the root (see
/// <see cref="LevelContext"/> for what it gets); an unlisted level keeps only a marked plot, and
/// its mission has nothing to report, so it cannot be completed.
///
/// A level plugs in with one line in <see cref="Built"/>, for example
/// <c>[1] = new(Level1Scene.Build, () => new Level1Autopilot()),</c>
public static class LevelCatalog
{
    static readonly Dictionary<int, LevelContent> Built = new()
    {
        [1] = new(Level1Scene.Build, () => new Level1Autopilot()),
        [2] = new(Level2Scene.Build, () => new Level2Autopilot()),
        [6] = new(Level6Scene.Build, () => new Level6Autopilot()),
        [7] = new(Level7Scene.Build, () => new Level7Autopilot()),
    };

    /// The content of a level, or null while the level is not built yet.
    public static LevelContent? For(int level) => Built.GetValueOrDefault(level);
}
