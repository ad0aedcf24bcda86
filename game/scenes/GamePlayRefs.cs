namespace Roadside.Game;

/// The shared objects of the gameplay scene that levels wire their content to. The gameplay scene
/// builder fills it; level builders read it.
public sealed class GamePlayRefs
{
    public SceneObject GameManagerObject = null!;
    public SceneObject MissionDirectorObject = null!;
    public SceneObject ChaseCamera = null!;
    /// The in-game controls panel.
    public SceneObject GamePlayPanel = null!;
}
