namespace Roadside.Game;

/// How far the roof has come while the helicopter sets it: the card shows once the placement has
/// begun (the start volume's light is out), counts each piece that has settled into its place on
/// the building, and fades when the last one has.
public sealed class RoofPiecesSet : Component
{
    const float FadeSeconds = 0.6f;

    /// The start volume's light: it goes out as the placement begins.
    public MeshRenderer startLight = null!;
    /// The building the placed pieces become children of.
    public Transform roof = null!;
    public List<SceneObject> pieces = [];
    public SceneObject card = null!;
    public Text count = null!;

    int shown = -1;
    NumberLabels labels = null!;

    protected override void onBegin() => labels = new NumberLabels(n => $"{n} OF {pieces.Count}", 0, pieces.Count);

    protected override void onFrame()
    {
        if (startLight.Enabled) return;
        if (shown < 0) card.SetActive(true);
        int set = 0;
        foreach (var piece in pieces)
            if (piece.Transform.Parent == roof && !Tweens.IsTweening(piece.Transform)) set++;
        if (set == shown) return;
        shown = set;
        count.Value = labels[set];
        if (set == pieces.Count) card.Get<CanvasGroup>().TweenAlpha(0f, FadeSeconds);
    }
}
