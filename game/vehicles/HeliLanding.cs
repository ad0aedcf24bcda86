namespace Roadside.Game;

/// A landing pad's volume. When the player's helicopter (its collider tagged "MainPlayer") arrives,
/// the pad's marker goes out, the mission hears of the step, the flight model's engine is taken
/// over, and the helicopter glides onto the landed pose ("_heliPos") in five seconds; fifteen
/// seconds after the arrival the engine is handed back and the level is complete. It lands once:
/// the helicopter is untagged on arrival.
public sealed class HeliLanding : Component
{
    const float GlideSeconds = 5f;
    const float LandedSeconds = 15f;

    /// The landed pose.
    Transform landingPlace = null!;

    protected override void onBegin()
    {
        // A scene with several pads gives each its own landed pose; the pad's own one comes first.
        var place = Transform.Find("_heliPos") ?? SceneObject.Find("_heliPos")?.Transform;
        landingPlace = place!;
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("MainPlayer")) return;
        other.Tag = SceneObject.Untagged;
        GetComponent<Animator>()?.Enabled = false;
        GetComponent<MeshRenderer>()?.Enabled = false;
        LevelAround.Of(this).MissionDone();
        StepCue.At(Transform.Position);
        HelicopterController.landingAuto = true;
        LandHeli(other.Transform);
    }

    /// Glides the helicopter onto the pad and completes the level once it has stood there a while.
    public void LandHeli(Transform t)
    {
        t.TweenPosition(landingPlace.Position, GlideSeconds).SetEase(Ease.Linear);
        t.TweenRotation(landingPlace.EulerAngles, GlideSeconds).SetEase(Ease.Linear);
        Transform.Timer(LandedSeconds).OnComplete(() =>
        {
            HelicopterController.landingAuto = false;
            LevelAround.Of(this).LevelComplete();
        });
    }
}
