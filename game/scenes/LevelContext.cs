namespace Roadside.Game;

/// What a level's scene data gets from the gameplay scene while it is being built.
///
/// - <see cref="Root"/>: the level's root, inactive until the level manager activates it. Put
///   everything of the level under it (prefabs, the player's vehicle tagged "Player", task volumes).
/// - <see cref="Mission"/>: the level's brief to the mission director, already on the root with the
///   level's mission and progress-bar choice set. Fill in the level's own objects that the director
///   touches (part1…part3, part1Loader…part3Loader, pillerAnim, placingHeliPad) and where the chase
///   camera starts (cameraTarget, cameraAngles, cameraDistance, cameraHeight). The director reads
///   them at its start, after the level's objects exist; it looks up "Player" itself.
/// - <see cref="Shared"/>: the objects of the gameplay scene outside the level roots: the manager,
///   the director, the chase camera, and the HUD panels a level fills with its controls (crane,
///   excavator, helicopter, walking, drag) using the HUD kit in scenes/Hud.
/// - <see cref="StartCountdown"/>: levels with a clock start it here (3:00 is 180 seconds).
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

    /// The level runs a countdown of the given seconds from its start; at zero it fails.
    public void StartCountdown(float seconds) => Root.AddComponent<LevelCountdown>().seconds = seconds;
}
