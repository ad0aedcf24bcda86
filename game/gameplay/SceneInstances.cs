namespace Roadside.Game;

/// The per-scene singletons (`GameManager.instance` and the like) stay in their static fields after
/// their scene has gone, and across runs in one process; this says whether one belongs to a scene
/// being played now.
public static class SceneInstances
{
    public static T? InPlay<T>(T? instance) where T : Component
    {
        if (instance == null || instance.IsDestroyed) return null;
        var scenes = GameHost.Current?.Scenes;
        return scenes != null && (instance.Object.Scene == scenes.ActiveScene || instance.Object.Scene == scenes.Survivors) ? instance : null;
    }
}
