using System.Numerics;

namespace Roadside.Platform;

/// Moves a character's (or a widget's) bones by poses switched with boolean parameters:
/// <c>SetBool("Walk", true)</c> blends the walk in over <see cref="BlendTime"/>, false blends it out.
/// While enabled the animator owns the local pose of every bone its poses name: each frame, after
/// the frame hooks and tweens, a bone is its rest pose (as it stood when the animator first moved
/// it) plus the weighted offsets of the poses that are in. Disabled, it puts its bones back at rest.
/// It runs on game time, so a pause freezes it.
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);
    readonly Dictionary<string, Bone?> bones = new(StringComparer.Ordinal);
    readonly List<float> weights = [];
    // Seconds each pose has been in: a swing starts at its phase when its pose comes in.
    readonly List<float> times = [];

    public List<AnimatorPose> Poses { get; set; } = [];

    /// Seconds a pose takes to blend fully in or out.
    public float BlendTime { get; set; } = 0.25f;

    /// Multiplies the speed of every swing.
    public float Speed { get; set; } = 1f;

    public bool GetBool(string name) => parameters.TryGetValue(name, out var value) && value;

    public void SetBool(string name, bool value) => parameters[name] = value;

    /// How far a pose is blended in now, 0 to 1.
    public float WeightOf(AnimatorPose pose)
    {
        int i = Poses.IndexOf(pose);
        return i >= 0 && i < weights.Count ? weights[i] : 0f;
    }

    protected override void onLateFrame() => Step(Time.DeltaTime);

    protected override void onDisable()
    {
        foreach (var bone in bones.Values) bone?.Rest();
        weights.Clear();
        times.Clear();
    }

    void Step(float dt)
    {
        while (weights.Count < Poses.Count)
        {
            weights.Add(0f);
            times.Add(0f);
        }
        float blend = BlendTime <= 0f ? 1f : dt / BlendTime;
        foreach (var bone in bones.Values) bone?.ClearOffsets();
        for (int i = 0; i < Poses.Count; i++)
        {
            var pose = Poses[i];
            float target = pose.Parameter.Length == 0 || GetBool(pose.Parameter) ? 1f : 0f;
            weights[i] = weights[i] < target ? Math.Min(target, weights[i] + blend) : Math.Max(target, weights[i] - blend);
            times[i] = weights[i] > 0f ? times[i] + dt * Speed : 0f;
            foreach (var motion in pose.Motions)
            {
                var bone = BoneAt(motion.Bone);
                if (bone == null) continue;
                float share = weights[i] * motion.Share(times[i]);
                bone.Add(motion.Rotation * share, motion.Position * share, motion.Scale * share);
            }
        }
        foreach (var bone in bones.Values) bone?.Apply();
    }

    /// A bone by path, its rest pose taken the first time it is asked for (null if there is none).
    Bone? BoneAt(string path)
    {
        if (bones.TryGetValue(path, out var bone)) return bone;
        var t = path.Length == 0 ? Transform : Transform.Find(path);
        bone = t == null ? null : new Bone(t);
        bones[path] = bone;
        return bone;
    }

    sealed class Bone(Transform transform)
    {
        readonly Vector3 restPosition = transform.LocalPosition;
        readonly Quaternion restRotation = transform.LocalRotation;
        readonly Vector3 restScale = transform.LocalScale;
        Vector3 rotation, position, scale;

        public void ClearOffsets() => rotation = position = scale = Vector3.Zero;

        public void Add(Vector3 r, Vector3 p, Vector3 s)
        {
            rotation += r;
            position += p;
            scale += s;
        }

        public void Apply()
        {
            transform.LocalPosition = restPosition + position;
            transform.LocalRotation = rotation == Vector3.Zero ? restRotation : restRotation * Angles.FromEuler(rotation);
            transform.LocalScale = restScale * (Vector3.One + scale);
        }

        public void Rest()
        {
            transform.LocalPosition = restPosition;
            transform.LocalRotation = restRotation;
            transform.LocalScale = restScale;
        }
    }
}
