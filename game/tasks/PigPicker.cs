namespace Roadside.Game;

/// Picking up the roast pig: when the player's character reaches the spit, the pig jumps into the
/// character's hands and the place where it is to be served comes on. The object is the pick-up
/// spot: a capsule trigger, its marker as first child, and its own glow and animation, which all go
/// out at the first visit.
public sealed class PigPicker : Component
{
    public Transform pig = null!;
    /// The pig's pose in the character's hands.
    public Transform pigPlaceInHand = null!;
    /// The carrying character (the pig goes with it).
    public Transform parent = null!;
    /// The serving place, inactive until the pig is picked up.
    public SceneObject pigPlacer = null!;

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Transform.GetChild(0).Object.SetActive(false);
        GetComponent<CapsuleCollider>()?.Enabled = false;
        GetComponent<Animator>()?.Enabled = false;
        GetComponent<MeshRenderer>()?.Enabled = false;
        pig.SetParent(parent, keepWorldPose: true);
        // Tweens of no length: the pig is in the hands at the tweens' next update.
        pig.TweenPosition(pigPlaceInHand.Position, 0f).SetEase(Ease.Linear);
        pig.TweenRotation(pigPlaceInHand.EulerAngles, 0f).SetEase(Ease.Linear)
            .OnComplete(() => pigPlacer.SetActive(true));
    }
}
