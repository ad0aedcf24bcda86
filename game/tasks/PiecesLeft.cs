namespace Roadside.Game;

/// A drag panel's count of the parts still to place: the icons still on the panel.
public sealed class PiecesLeft : Component
{
    public List<SceneObject> icons = [];
    public Text label = null!;
    public string format = "{0} LEFT";

    int shown = -1;

    protected override void onFrame()
    {
        int left = 0;
        foreach (var icon in icons)
            if (icon.ActiveSelf) left++;
        if (left == shown) return;
        shown = left;
        label.Value = string.Format(format, left);
    }
}
