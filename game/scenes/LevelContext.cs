namespace Roadside.Game;

/// What a level's scene data gets from the gameplay scene: the level's own root (inactive until the
/// level manager activates it) and the shared objects a level wires its content to.
public sealed class LevelContext
{
    public required Scene Scene { get; init; }

    /// 1-based level number.
    public required int Level { get; init; }

    /// The level's root object; everything of the level goes under it.
    public required SceneObject Root { get; init; }

    /// The shared objects of the gameplay scene (manager, director, HUD panels, camera).
    public required GamePlayRefs Shared { get; init; }
}
