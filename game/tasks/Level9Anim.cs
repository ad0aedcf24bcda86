namespace Roadside.Game;

/// Serving the cake: when the player's character reaches the customer, the walking controls go,
/// the cake glides from the waiter's hands to its place on the table in two seconds, and the level
/// completes four seconds after the arrival. The object is the serving spot: a trigger volume, its
/// marker as first child, and its own glow and animation, which go out on arrival.
public sealed class Level9Anim : Component
{
    const float GlideSeconds = 2f;
    const float ServedSeconds = 4f;

    public Transform cake = null!;
    /// Where the cake ends up, in position and rotation.
    public Transform cakePos = null!;
    /// What the served cake belongs to (the table).
    public Transform parentL = null!;

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Log.Info("Player Reached");
        Transform.GetChild(0).Object.SetActive(false);
        GetComponent<Animator>()?.Enabled = false;
        GetComponent<MeshRenderer>()?.Enabled = false;
        MissionAI.instance!.humanControls.SetActive(false);
        cake.SetParent(parentL, keepWorldPose: true);
        cake.TweenPosition(cakePos.Position, GlideSeconds).SetEase(Ease.Linear);
        cake.TweenRotation(cakePos.EulerAngles, GlideSeconds).SetEase(Ease.Linear);
        Transform.Timer(ServedSeconds).OnComplete(() => GameManager.instance!.LevelComplete());
    }
}
