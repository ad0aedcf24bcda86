namespace Roadside.Game;

/// The helipad's target on the roof: a trigger volume with a mesh of its own (the glowing mark the
/// mission shows once the crane has the pad) and, as first child, a marker of the pad's final pose.
/// When the pad hanging from the crane's hook comes in, the hook lets go, the pad glides into its
/// pose in five seconds, and the level completes seven seconds after the arrival.
public sealed class HelipadAnim : Component
{
    const float GlideSeconds = 5f;
    const float PlacedSeconds = 7f;

    /// The pad's final scale, local Euler angles and local position, relative to the target.
    Vector3 size;
    Vector3 rot;
    Vector3 pos;

    protected override void onBegin()
    {
        var marker = Transform.GetChild(0);
        size = marker.LocalScale;
        rot = marker.LocalEulerAngles;
        pos = marker.LocalPosition;
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("PickAble")) return;
        // The placement runs once.
        other.Tag = SceneObject.Untagged;
        HookPick.picked = false;
        HookPick.once = true;

        var pad = other.Object.Transform;
        pad.SetParent(Transform, keepWorldPose: true);
        GetComponent<MeshRenderer>()?.Enabled = false;
        StepCue.At(Transform.Position);
        pad.TweenLocalPosition(pos, GlideSeconds).SetEase(Ease.Linear);
        pad.TweenLocalRotation(rot, GlideSeconds).SetEase(Ease.Linear);
        pad.TweenScale(size, GlideSeconds).SetEase(Ease.Linear);
        Transform.Timer(PlacedSeconds).OnComplete(() => LevelAround.Of(this).LevelComplete());
    }
}
