namespace Roadside.Game;

/// On a level's root: the level's own parts of the shared HUD (they live under its canvas, outside
/// the root) show while the level plays and go with it, so that two levels sharing a panel each
/// find only their own widgets there.
public sealed class ShownWithLevel : Component
{
    public List<SceneObject> widgets = [];

    protected override void onEnable()
    {
        foreach (var widget in widgets) widget.SetActive(true);
    }

    protected override void onDisable()
    {
        foreach (var widget in widgets)
            if (!widget.IsDestroyed) widget.SetActive(false);
    }
}
