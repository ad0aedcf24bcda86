namespace Roadside.Game;

/// A marked spot where a machine does its work: while the player's machine stands in the spot's
/// volume its work controls show, and they hide again when it drives off. A spot whose work needs
/// the machine in its middle shows them once the machine's own middle is that near, and keeps them
/// until the machine leaves the spot (a machine that creeps while it works keeps its controls).
public sealed class WorkSpot : Component
{
    public SceneObject controls = null!;
    /// How far the machine's middle may be from the spot's, across and along the spot; unset,
    /// touching the spot is enough.
    public Vector2? standWithin;

    Transform? machine;

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("vehicleBody")) return;
        machine = other.Transform;
        controls.SetActive(StandsOn(machine));
    }

    protected override void onVolumeExit(Collider other)
    {
        if (!other.CompareTag("vehicleBody")) return;
        machine = null;
        controls.SetActive(false);
    }

    protected override void onFrame()
    {
        if (machine != null && !controls.ActiveSelf && StandsOn(machine)) controls.SetActive(true);
    }

    bool StandsOn(Transform vehicle)
    {
        if (standWithin is not { } within) return true;
        var offset = Transform.InverseTransformPoint(vehicle.Position);
        return MathF.Abs(offset.X) <= within.X && MathF.Abs(offset.Z) <= within.Y;
    }
}
