namespace Roadside.Game;

/// Sits on the roller. Every earth pile its volume touches sinks, shrinks away and takes the colour
/// of levelled earth; when the colour has settled, the progress bar shows the share of piles done.
public sealed class FlatteningSurface : Component
{
    /// The colour of levelled earth.
    static readonly Color LevelledEarth = new(0.635f, 0.494f, 0.368f, 1f);

    int current;
    int total;

    protected override void onBegin()
    {
        total = SceneObject.FindAllWithTag("Pile").Count;
        current = 0;
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("Pile")) return;
        // A flattened pile is never counted again.
        other.Tag = SceneObject.Untagged;
        if (other.Transform.ChildCount > 0) other.Transform.GetChild(0).Object.SetActive(false);
        DoWork(other.Transform);
    }

    public void DoWork(Transform pile)
    {
        current++;
        pile.TweenScaleY(0f, 0.5f).SetEase(Ease.Linear)
            .OnComplete(static flat => flat.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.Linear), pile);

        // The report carries the count of the moment the colour has settled, not of the touch.
        var renderer = pile.Object.GetComponent<MeshRenderer>();
        var settle = renderer != null ? renderer.TweenColor(LevelledEarth, 1f) : pile.Timer(1f);
        settle.SetEase(Ease.Linear).OnComplete(settled ??= Settled, pile);
    }

    // Kept: a pile is flattened many times a level.
    Action<Transform>? settled;

    void Settled(Transform pile)
    {
        GameManager.instance?.Percentage(current, total);
        StepCue.At(pile.Position);
    }
}
