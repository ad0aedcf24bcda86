using System.Numerics;

namespace Roadside.Platform;

/// One part of a pose: offsets of a named bone's local pose, held steady or swinging.
/// A swing follows a sine: the offsets at its peak, their opposite half a cycle later.
public sealed class BoneMotion
{
    /// Path of the bone below the animator's object, names separated by '/' ("" for the object).
    public string Bone { get; init; } = "";

    /// Euler angles added to the bone's rest rotation, degrees.
    public Vector3 Rotation { get; init; }

    /// Added to the bone's rest position.
    public Vector3 Position { get; init; }

    /// Added to the bone's rest scale as a share of it (0.1: ten per cent larger).
    public Vector3 Scale { get; init; }

    /// Swings per second; 0 holds the offsets steady.
    public float Frequency { get; init; }

    /// Where in its cycle the swing starts, 0 to 1 (0.5 swings opposite to 0).
    public float Phase { get; init; }

    /// How much of the offsets applies at a time, −1 to 1.
    internal float Share(float time) =>
        Frequency <= 0f ? 1f : MathF.Sin(MathF.Tau * (Frequency * time + Phase));
}
