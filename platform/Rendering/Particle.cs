using System.Numerics;

namespace Roadside.Platform;

/// One live particle as the window draws it: a soft round sprite facing the camera.
public struct Particle
{
    /// World position.
    public Vector3 Position;

    public Vector3 Velocity;

    /// Diameter in metres at this moment of its life.
    public float Size;

    /// Colour at this moment of its life (fading out towards its end).
    public Color Color;

    /// Seconds lived so far, and the seconds it lives in all.
    public float Age;

    public float Lifetime;
}
