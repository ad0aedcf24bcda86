namespace Roadside.Game;

/// What a level's scene data gets from the gameplay scene while it is being built.
///
/// - <see cref="Root"/>: the level's root, inactive until the level manager activates it. Put
///   everything of the level under it (prefabs, the player's vehicle tagged "Player", task volumes).
/// - <see cref="Mission"/>: the level's brief to the mission director, already on the root with the
///   record's mission and progress-bar choice set. Hand over the level's own objects that the
///   mission's steps touch (<see cref="LevelMission.Walls"/>, <see cref="LevelMission.Serving"/>,
///   <see cref="LevelMission.Helipad"/>) and set where the chase camera starts (cameraTarget,
///   cameraAngles, cameraDistance, cameraHeight). The director reads them at its start, after the
///   level's objects exist; it looks up "Player" itself.
/// - <see cref="Shared"/>: the objects of the gameplay scene outside the level roots: the manager,
///   the director, the chase camera, and the HUD panels a level fills with its controls (crane,
///   excavator, helicopter, walking, drag) using the HUD kit in scenes/Hud.
/// - The way to the goal and back on the road: <c>level.PointTo(...)</c> and <c>level.Route(...)</c>
///   (see <see cref="LevelGuidance"/>).
///
/// The clock, the tip, the picture and the work area come from the level's <see cref="LevelRecord"/>.
public sealed class LevelContext
{
    public required Scene Scene { get; init; }

    /// 1-based level number.
    public required int Level { get; init; }

    /// The level's root object; everything of the level goes under it.
    public required SceneObject Root { get; init; }

    /// The level's brief to the mission director (a component on the root).
    public required LevelMission Mission { get; init; }

    /// The shared objects of the gameplay scene (manager, director, HUD panels, camera).
    public required GamePlayRefs Shared { get; init; }
}
