namespace Roadside.Game;

/// Plays a level as a player would: each frame it looks at the scene and produces only what a
/// player produces (keys, axes, pointer presses, drags and releases on widgets). It never calls a
/// component's methods or sets its fields.
public abstract class Autopilot : IInputSource, IPointerSource
{
    protected readonly ScriptedInput Player = new();

    public PointerState Pointer => Player.Pointer;

    /// Looks at the scene and decides this frame's input.
    protected abstract void Think();

    public void Contribute(InputFrame frame)
    {
        Think();
        Player.Contribute(frame);
    }
}
