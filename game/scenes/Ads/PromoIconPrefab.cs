namespace Roadside.Game;

/// The cross-promotion icon for a menu panel.
public static class PromoIconPrefab
{
    /// Adds the icon under the given widget parent and returns it.
    public static SceneObject Add(Scene scene, SceneObject parent) => scene.Add("PromoIcon", parent);
}
