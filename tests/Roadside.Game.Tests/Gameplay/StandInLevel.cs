using Roadside.Game;

namespace Roadside.Game.Tests;

/// A level that only counts what the tasks below it report, set up as a given level number.
public sealed class StandInLevel : Component, ILevelStandIn
{
    public int level;

    public int Completions { get; private set; }

    public int Steps { get; private set; }

    public int Level => level;

    public void LevelComplete() => Completions++;

    public void MissionDone() => Steps++;
}
