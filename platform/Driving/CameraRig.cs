using System.Numerics;

namespace Roadside.Platform;

/// A third-person chase camera. Its position follows the anchor plus the anchor offset; its
/// orientation is its object's own rotation (game code sets and tweens it), and the camera looks
/// along it from behind at the given distance and height, never under the ground.
public sealed class CameraRig : Component
{
    public Transform? Anchor { get; set; }

    public Vector3 AnchorOffset { get; set; }

    /// How far behind the pivot the camera sits, metres.
    public float Distance { get; set; } = 10f;

    /// How far above the pivot the camera sits, metres.
    public float Height { get; set; } = 2f;

    /// Seconds to close most of the gap to a moving anchor.
    public float Smoothing { get; set; } = 0.15f;
}
