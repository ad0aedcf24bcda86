namespace Roadside.Game;

/// Plays a level as a player would: each frame it looks at the scene and produces only what a
/// player produces (keys, axes, pointer presses, drags and releases on widgets). It never calls a
/// component's methods or sets its fields.
///
/// Keys and axes go through <see cref="Player"/>; screen work through <see cref="Finger"/>, which
/// taps, holds and drags on widgets by name. While the finger is busy with a gesture the autopilot
/// is not asked to think, nor while the please-wait cover hides the level as it opens: a player
/// sees nothing to act on then (the machines idle).
public abstract class Autopilot : IInputSource, IPointerSource
{
    protected readonly ScriptedInput Player = new();

    protected Autopilot() => Finger = new Finger(Player);

    protected Finger Finger { get; }

    public PointerState Pointer => Player.Pointer;

    /// Looks at the scene and decides this frame's input.
    protected abstract void Think();

    /// Whether the gameplay scene's please-wait cover shows: looked up in the running scenes, so a
    /// manager left over from an earlier run never holds the autopilot back.
    static bool LevelCovered => GameManager.instance is { IsDestroyed: false } manager
        && SceneObject.Find(manager.pnPleaseWait.Name) == manager.pnPleaseWait;

    public void Contribute(InputFrame frame)
    {
        Finger.Step();
        if (!Finger.Busy && !LevelCovered) Think();
        Player.Contribute(frame);
    }
}
