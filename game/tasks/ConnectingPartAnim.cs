namespace Roadside.Game;

/// A connecting-part site: a trigger volume with a mesh and an animation of its own (the site's
/// mark). Child 0 is the pose the delivered part takes, children 1 and 2 the second and third parts,
/// which wait switched off. When a carrier tagged "PickAble" is delivered, the part it carries (its
/// child 1) glides into place in five seconds and the carrier goes; then the second part grows in
/// three seconds, then the third, and the level is complete: eleven seconds in all.
public sealed class ConnectingPartAnim : Component
{
    const float GlideSeconds = 5f;
    const float GrowSeconds = 3f;

    Transform? temp;
    Transform scndPart = null!;
    Transform thrdPart = null!;
    Vector3 size;
    public Vector3 zero = Vector3.Zero;

    protected override void onBegin()
    {
        scndPart = Transform.GetChild(1);
        thrdPart = Transform.GetChild(2);
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("PickAble")) return;
        other.Tag = SceneObject.Untagged;
        var part = other.Transform.GetChild(1);
        temp = part;
        part.SetParent(Transform, keepWorldPose: true);
        other.Object.SetActive(false);
        GetComponent<MeshRenderer>()?.Enabled = false;
        GetComponent<Animator>()?.Enabled = false;
        StepCue.At(Transform.Position);

        var goal = Transform.GetChild(0);
        part.TweenPosition(goal.Position, GlideSeconds).SetEase(Ease.Linear);
        part.TweenRotation(goal.EulerAngles, GlideSeconds).SetEase(Ease.Linear);
        part.TweenScale(goal.LocalScale, GlideSeconds).SetEase(Ease.Linear).OnComplete(SecondPartAnim);
    }

    public void SecondPartAnim() => Grow(scndPart, ThirdPartAnim);

    public void ThirdPartAnim() => Grow(thrdPart, () => LevelAround.Of(this).LevelComplete());

    /// The part shows at no size and grows to its own scale.
    void Grow(Transform part, Action grown)
    {
        size = part.LocalScale;
        // At no size before it shows, so that it never flashes up whole.
        part.LocalScale = zero;
        part.Object.SetActive(true);
        part.TweenScale(size, GrowSeconds).SetEase(Ease.Linear).OnComplete(grown);
    }
}
