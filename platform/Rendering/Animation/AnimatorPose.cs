using System.Numerics;

namespace Roadside.Platform;

/// A pose of an animator: bone motions that blend in while a boolean parameter is true (or always,
/// without a parameter) and blend out when it turns false. Poses that are in at the same time add up.
///
/// <code>
/// new AnimatorPose("Walk")
///     .Swing("LeftLeg", rotation: new(35, 0, 0), frequency: 1.6f)
///     .Swing("RightLeg", rotation: new(35, 0, 0), frequency: 1.6f, phase: 0.5f);
/// new AnimatorPose("HandShake")
///     .Hold("RightArm", rotation: new(-80, 0, 0))
///     .Swing("RightArm", rotation: new(10, 0, 0), frequency: 2.5f);
/// </code>
public sealed class AnimatorPose
{
    public AnimatorPose(string parameter = "") => Parameter = parameter;

    /// The boolean parameter that switches the pose in; empty for a pose that is always in.
    public string Parameter { get; }

    public List<BoneMotion> Motions { get; } = [];

    /// Offsets held steady while the pose is in.
    public AnimatorPose Hold(string bone, Vector3? rotation = null, Vector3? position = null, Vector3? scale = null)
    {
        Motions.Add(new BoneMotion { Bone = bone, Rotation = rotation ?? default, Position = position ?? default, Scale = scale ?? default });
        return this;
    }

    /// Offsets swinging to and fro while the pose is in.
    public AnimatorPose Swing(string bone, float frequency, Vector3? rotation = null, Vector3? position = null,
        Vector3? scale = null, float phase = 0f)
    {
        Motions.Add(new BoneMotion
        {
            Bone = bone, Rotation = rotation ?? default, Position = position ?? default, Scale = scale ?? default,
            Frequency = frequency, Phase = phase,
        });
        return this;
    }
}
