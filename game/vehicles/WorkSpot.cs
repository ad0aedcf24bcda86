namespace Roadside.Game;

/// A marked spot where a machine does its work: while the player's machine stands in the spot's
/// volume its work controls show, and they hide again when it drives off.
public sealed class WorkSpot : Component
{
    public SceneObject controls = null!;

    protected override void onVolumeEnter(Collider other)
    {
        if (other.CompareTag("vehicleBody")) controls.SetActive(true);
    }

    protected override void onVolumeExit(Collider other)
    {
        if (other.CompareTag("vehicleBody")) controls.SetActive(false);
    }
}
