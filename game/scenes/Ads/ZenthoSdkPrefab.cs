namespace Roadside.Game;

/// The SDK object that the start-up and main-menu scenes hold (it survives loads; a second copy
/// destroys itself).
public static class ZenthoSdkPrefab
{
    public static SceneObject Add(Scene scene) => scene.Add("ZenthoSdk");
}
