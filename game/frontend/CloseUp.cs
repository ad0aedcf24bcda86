namespace Roadside.Game;

/// Closes a card up round one of its widgets while that is hidden: the widgets under it move up
/// into its place and the card grows shorter by as much, so that no hole is left (the completion
/// panel of the last level, which has no next level to offer).
public sealed class CloseUp : Component
{
    /// The widget that may be hidden.
    public SceneObject hidden = null!;
    /// The widgets under it, laid out from the card's top.
    public List<RectTransform> below = [];
    /// Canvas units they move up, and the card shortens, while it is hidden.
    public float gap;

    bool closed;

    protected override void onLateFrame()
    {
        bool close = !hidden.ActiveSelf;
        if (close == closed) return;
        closed = close;
        float by = close ? gap : -gap;
        var card = Object.Get<RectTransform>();
        card.SizeDelta -= new Vector2(0f, by);
        foreach (var widget in below) widget.AnchoredPosition -= new Vector2(0f, by);
    }
}
