namespace Roadside.Game;

/// What a yard job's scene data gets while it is being built:
///
/// - <see cref="Job"/>: the job, on the job's root; put the machine and everything of the job
///   under <see cref="Root"/> (in world positions: the root stands at the origin) and fill in the
///   machine, its inputs, the camera's framing, the goal and, for jobs no task completes, the check.
/// - <see cref="Controls"/>: <see cref="ControlsPanel"/> makes the machine's own panel there, shown
///   while the player is in it; build its controls with the HUD kit, each with its key.
/// - <see cref="Hud"/>: the in-game HUD, for anything else the job shows (a bar, a button).
/// - <see cref="Camera"/>: the yard's chase camera.
public sealed class YardContext
{
    public required YardJob Job { get; init; }

    public required SceneObject Controls { get; init; }

    public required SceneObject Hud { get; init; }

    public required SceneObject Camera { get; init; }

    public SceneObject Root => Job.Object;

    /// The machine's panel of controls (hidden until the player is in the machine).
    public SceneObject ControlsPanel()
    {
        var panel = Controls.Panel(Job.machineName + " Controls", Layout.Fill).Hidden();
        Job.controls = panel;
        return panel;
    }
}
