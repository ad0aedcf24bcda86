namespace Roadside.Game;

/// A wall site: a trigger box whose children are the wall's pieces. The pieces wait collapsed;
/// when a building part is brought into the box, the pieces grow into place one after another.
public sealed class MakeWall : Component
{
    int current;
    int total;
    readonly List<Vector3> pos = [];
    readonly List<Vector3> rot = [];
    readonly List<Vector3> scale = [];

    public Vector3 zero = Vector3.Zero;

    /// Thuds as each piece lands in its place.
    public AudioSource? landing;

    float delay;

    protected override void onBegin()
    {
        total = Transform.ChildCount;
        delay = 0.5f;
        current = 0;
        pos.EnsureCapacity(total);
        rot.EnsureCapacity(total);
        scale.EnsureCapacity(total);
        for (int i = 0; i < total; i++)
        {
            var piece = Transform.GetChild(i);
            pos.Add(piece.LocalPosition);
            rot.Add(piece.LocalEulerAngles);
            scale.Add(piece.LocalScale);
            piece.LocalScale = zero;
            piece.LocalPosition = zero;
        }
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("PickAble")) return;
        // A delivery is recognised once.
        other.Tag = SceneObject.Untagged;
        var ghost = GetComponent<MeshRenderer>();
        if (ghost != null) ghost.Enabled = false;
        other.Transform.TweenScale(zero, 1f);
        MakeItNow();
    }

    /// Sends the pieces to their places, each a quarter second after the one before; the mission
    /// hears of the delivery at once, before any piece has moved.
    public void MakeItNow()
    {
        while (true)
        {
            delay += 0.25f;
            if (current >= total)
            {
                LevelAround.Of(this).MissionDone();
                StepCue.At(Transform.Position);
                return;
            }
            var piece = Transform.GetChild(current);
            piece.TweenScale(scale[current], 0.5f).SetDelay(delay).SetEase(Ease.InBounce);
            piece.TweenLocalRotation(rot[current], 0.5f).SetDelay(delay).SetEase(Ease.InBounce);
            piece.TweenLocalPosition(pos[current], 0.5f).SetDelay(delay).SetEase(Ease.InBounce)
                .OnComplete(static wall => wall.landing?.PlayOneShot(), this);
            var renderer = piece.Object.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.Enabled = true;
            current++;
        }
    }
}
