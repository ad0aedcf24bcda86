namespace Roadside.Game;

/// Which builder fills which level root. A level without a builder holds only a marked plot.
public static class LevelCatalog
{
    static readonly Dictionary<int, Action<LevelContext>> Builders = [];

    public static void Register(int level, Action<LevelContext> build) => Builders[level] = build;

    public static Action<LevelContext>? For(int level) => Builders.GetValueOrDefault(level);
}
