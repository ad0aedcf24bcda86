namespace Roadside.Game;

/// A built level: the scene data that fills its root, and the autopilot that plays it through the
/// player's own input (for --autoplay and the playthrough tests).
public sealed record LevelContent(Action<LevelContext> Build, Func<Autopilot>? Autopilot = null);
