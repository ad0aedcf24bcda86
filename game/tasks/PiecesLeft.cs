namespace Roadside.Game;

/// A drag panel's count of the parts still to place (the icons still on the panel); once none is
/// left the panel fades out of the way of the finished work.
public sealed class PiecesLeft : Component
{
    const float FadeSeconds = 0.6f;

    public List<SceneObject> icons = [];
    public Text label = null!;
    public string format = "{0} LEFT";
    public CanvasGroup? panel;

    int shown = -1;
    NumberLabels labels = null!;

    protected override void onBegin() => labels = new NumberLabels(n => string.Format(format, n), 0, icons.Count);

    protected override void onFrame()
    {
        int left = 0;
        foreach (var icon in icons)
            if (icon.ActiveSelf) left++;
        if (left == shown) return;
        shown = left;
        label.Value = labels[left];
        if (left == 0 && panel != null) panel.TweenAlpha(0f, FadeSeconds);
    }
}
