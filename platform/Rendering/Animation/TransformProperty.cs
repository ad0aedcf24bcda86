namespace Roadside.Platform;

/// The transform value a clip's curve animates.
public enum TransformProperty
{
    LocalPosition,
    /// Local Euler angles, degrees.
    LocalRotation,
    LocalScale,
}
