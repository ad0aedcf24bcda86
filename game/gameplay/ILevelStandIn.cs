namespace Roadside.Game;

/// Stands in for the level a task component is played in, on an object above the component: it
/// takes the calls the task makes to the gameplay manager and the mission director, and names the
/// level number the task behaves as. The yard's jobs are stand-ins, so a task can be played there
/// as a given level without the stored progress being read or written.
public interface ILevelStandIn
{
    /// The level number (1-based) the tasks below behave as; 0 for none of the ten.
    int Level { get; }

    void LevelComplete();

    void MissionDone();
}
