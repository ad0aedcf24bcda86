namespace Roadside.Game;

/// Marks a widget that floats over the scene beside what it tells of (the hook's height, the "+1"
/// of a step done) and keeps out of the objective pointer's way itself: the pointer does not count
/// it among the cards and controls it keeps clear of.
public sealed class FloatsOverScene : Component;
