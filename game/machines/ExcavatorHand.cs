namespace Roadside.Game;

/// Sits on an excavator's bucket: once the bucket has gone into the pit's volume (tagged "Well"),
/// the load inside it (the bucket's first child) shows. Nothing hides it again.
public sealed class ExcavatorHand : Component
{
    SceneObject objectInHand = null!;

    protected override void onBegin() => objectInHand = Transform.GetChild(0).Object;

    protected override void onVolumeEnter(Collider other)
    {
        if (other.CompareTag("Well")) objectInHand.SetActive(true);
    }
}
