namespace Roadside.Game;

/// Does one yard job the way a player at its controls would: each frame it looks at the scene and
/// sets this frame's keys and axes, or starts a gesture of the finger on the job's widgets. The
/// yard's tour hands it the controls once the player is in the job's machine, and takes them back
/// when the job is ticked.
public abstract class YardJobPilot
{
    public abstract void Think(ScriptedInput player, Finger finger, YardJob job);
}
