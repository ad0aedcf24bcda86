namespace Roadside.Game;

/// The shared objects of the gameplay scene that levels wire their content to. The gameplay scene
/// builder fills it before it builds the levels; level builders read it.
public sealed class GamePlayRefs
{
    /// The object named "Game Manager" and its component.
    public SceneObject GameManagerObject = null!;
    public GameManager Manager = null!;
    public SceneObject MissionDirectorObject = null!;
    public MissionAI Director = null!;
    /// The chase camera: a CameraRig with a Camera; its own rotation is the view direction.
    public SceneObject ChaseCamera = null!;

    /// The HUD canvas (1280×720 reference layout).
    public SceneObject Hud = null!;
    /// The in-game controls panel; pause hides it. The level panels below sit inside it.
    public SceneObject GamePlayPanel = null!;
    /// Gas, brake, steering, hand brake and gear.
    public SceneObject CarControls = null!;
    /// The button that puts the vehicle back on its route (key R), among the car controls; hidden
    /// in levels that give no route.
    public SceneObject BackOnRoadButton = null!;
    /// The objective pointer's widgets (an arrow at the screen's edge, a marker over the goal).
    public SceneObject Objective = null!;
    /// Empty full-screen panels, hidden until the mission director shows the one its mission needs.
    public SceneObject ExcavatorPanel = null!;
    public SceneObject CranePanel = null!;
    public SceneObject HelicopterPanel = null!;
    /// The walking stick of the missions on foot (full-screen and hidden like the others).
    public SceneObject WalkingPanel = null!;
    /// The drag-and-drop panel sits beside the in-game panel (it replaces it in drag levels).
    public SceneObject DragPanel = null!;
}
