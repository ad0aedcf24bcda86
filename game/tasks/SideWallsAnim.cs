namespace Roadside.Game;

/// A side-wall site: a trigger volume whose children are the side-wall pieces, waiting in a stack.
/// When an object tagged "RoofWall" is delivered, its children are the slots the pieces go to: the
/// pieces fly over, one slot each, a twentieth of a second after one another, and become part of
/// the delivered object (a truck's rack may still be rolling: they land on their slots all the
/// same). Once the site has sent its last piece the level completes five seconds later.
public sealed class SideWallsAnim : Component
{
    const float FlySeconds = 1f;
    const float DelayStep = 0.05f;
    const float CompleteSeconds = 5f;

    float delay;

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("RoofWall")) return;
        other.Tag = SceneObject.Untagged;
        delay = DelayStep;
        StepCue.At(Transform.Position);
        MakeWall(0, other.Transform.ChildCount, other.Transform);
    }

    /// Sends the site's next piece to slot n of the delivered object, then the one after.
    public void MakeWall(int n, int total, Transform pnt)
    {
        delay += DelayStep;
        if (n < total && Transform.ChildCount > 0)
        {
            var piece = Transform.GetChild(0);
            // After the slots, so that their indices stay as they are.
            piece.SetParent(pnt, keepWorldPose: true);
            var slot = pnt.GetChild(n);
            // The piece and its slot share a parent: it flies to the slot as it stands on the
            // delivered object, even while that still moves.
            piece.TweenLocalPosition(slot.LocalPosition, FlySeconds).SetDelay(delay).SetEase(Ease.Linear);
            piece.TweenLocalRotation(slot.LocalEulerAngles, FlySeconds).SetDelay(delay).SetEase(Ease.Linear);
            piece.TweenScale(slot.LocalScale, FlySeconds).SetDelay(delay).SetEase(Ease.Linear);
            MakeWall(n + 1, total, pnt);
        }
        // Each call checks once its inner call has returned; only the first completion counts.
        if (Transform.ChildCount == 0) invokeLater(nameof(LC), CompleteSeconds);
    }

    public void LC() => LevelAround.Of(this).LevelComplete();
}
