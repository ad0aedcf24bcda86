namespace Roadside.Game;

/// A tracked excavator as the scene sees it: the root (the player's vehicle), the four joints of its
/// arm from the turning upper body out to the bucket, the load the bucket carries (its first child)
/// and the soil that pours from it.
public sealed record ExcavatorRig(SceneObject Root, SceneObject Body, SceneObject Boom, SceneObject Stick, SceneObject Bucket,
    SceneObject Load, ParticleSystem Soil);
