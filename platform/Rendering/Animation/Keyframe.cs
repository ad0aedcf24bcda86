using System.Numerics;

namespace Roadside.Platform;

/// A value of a curve at a time, seconds from the start of the clip.
public readonly record struct Keyframe(float Time, Vector3 Value);
