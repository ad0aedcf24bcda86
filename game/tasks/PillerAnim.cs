namespace Roadside.Game;

/// A pillar site: a trigger volume with a mesh of its own (the site's ghost) over pillars that wait
/// sunk at the site's centre. Each pillar root's children are its segments in unfolding order; the
/// first shows throughout, the others wait hidden. When a load tagged "Pickable" is delivered, the
/// mission hears of the step, the hook lets go and the load is used up, the player's vehicle stands
/// still, and the pillars rise one after another, then all unfold together, segment by segment:
/// each segment shows up at the one below, flips over and slides up to its own place.
public sealed class PillerAnim : Component
{
    const float RiseSeconds = 0.5f;
    const float FlipSeconds = 0.3f;
    const float SettleSeconds = 0.2f;

    /// The pillar roots.
    public List<Transform> pillersParent = [];
    /// Where every root waits before it rises.
    public Vector3 zero = Vector3.Zero;
    /// A segment's local Euler angles in mid-flip, and when unfolded.
    public Vector3 newRot = new(150f, 0f, 0f);
    public Vector3 oppRot = new(180f, 0f, 0f);
    /// Each root's local position once risen.
    public List<Vector3> parentpos = [];

    int totalParents;
    int unfolded;

    /// Every pillar has risen and unfolded.
    public bool IsBuilt => totalParents > 0 && unfolded == totalParents;

    protected override void onBegin()
    {
        totalParents = pillersParent.Count;
        parentpos.Clear();
        foreach (var root in pillersParent)
        {
            parentpos.Add(root.LocalPosition);
            root.LocalPosition = zero;
            for (int i = 1; i < root.ChildCount; i++) ShowSegment(root.GetChild(i), false);
        }
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("Pickable")) return;
        other.Tag = SceneObject.Untagged;
        var level = LevelAround.Of(this);
        level.MissionDone();
        GetComponent<MeshRenderer>()?.Enabled = false;
        HookPick.picked = false;
        HookPick.once = true;
        SceneObject.Destroy(other.Object);
        StepCue.At(Transform.Position);

        // The vehicle that brought the load stands still from now on.
        if (level.FindAllWithTag("Player").FirstOrDefault() is { } player)
        {
            player.GetComponent<Rigidbody>()?.Constraints = RigidbodyConstraints.FreezeAll;
            player.GetComponent<VehicleController>()?.PlayerControl = false;
        }
        StartAnim(0);
    }

    /// Raises pillar n, then the next; once all are up, every pillar unfolds at the same time.
    public void StartAnim(int n)
    {
        if (n < totalParents)
        {
            pillersParent[n].TweenLocalPosition(parentpos[n], RiseSeconds).OnComplete(() => StartAnim(n + 1));
            return;
        }
        foreach (var root in pillersParent) ChildAnim(root, 1, root.ChildCount);
    }

    /// Unfolds segment childNo of a pillar, then the next.
    public void ChildAnim(Transform parent, int childNo, int totalChilds)
    {
        if (childNo == totalChilds)
        {
            unfolded++;
            return;
        }
        var segment = parent.GetChild(childNo);
        var rest = segment.LocalPosition;
        segment.LocalPosition = parent.GetChild(childNo - 1).LocalPosition;
        ShowSegment(segment, true);
        segment.TweenLocalRotation(newRot, FlipSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            segment.TweenLocalRotation(oppRot, SettleSeconds).SetEase(Ease.Linear);
            segment.TweenLocalPosition(rest, SettleSeconds).SetEase(Ease.Linear)
                .OnComplete(() => ChildAnim(parent, childNo + 1, totalChilds));
        });
    }

    static void ShowSegment(Transform segment, bool shown) => segment.Object.GetComponent<MeshRenderer>()?.Enabled = shown;
}
