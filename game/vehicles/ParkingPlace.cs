namespace Roadside.Game;

/// A parking spot that reacts to the vehicle's body: half a second after the body comes in, the
/// vehicle is frozen where it stands and the mission moves on a step. In the fish delivery level
/// the spot also plays the delivery: the truck glides into its final pose, the fish go into the
/// aquarium, the aquarium fills and the level completes.
public sealed class ParkingPlace : Component
{
    const int FishDeliveryLevel = 4;

    SceneObject truck = null!;
    SceneObject pos = null!;
    SceneObject doorWaterTank = null!;
    SceneObject waterInsideAquarium = null!;
    Transform level = null!;
    Transform fish1 = null!;
    Transform fish2 = null!;
    Transform pos1 = null!;
    Transform pos2 = null!;

    /// The water jet from the truck's tank into the aquarium (fish delivery level only).
    public ParticleSystem? water;

    ParticleEmission emit = null!;

    protected override void onBegin()
    {
        if (Preferences.Instance.Level != FishDeliveryLevel) return;
        truck = SceneObject.FindWithTag("Player")!;
        pos = Named("_TruckParking");
        doorWaterTank = Named("_waterTankDoor");
        waterInsideAquarium = Named("_WaterGround");
        level = Named("_Level4 - Filling Water").Transform;
        fish1 = Named("_Fish1").Transform;
        fish2 = Named("_Fish2").Transform;
        pos1 = Named("_Pos1F1").Transform;
        pos2 = Named("_Pos2F1").Transform;
        emit = water!.Emission;
        emit.Enabled = false;
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (!other.CompareTag("vehicleBody")) return;
        int current = Preferences.Instance.Level;
        StartRoutine(waitComplete(other.Object));
        if (current == FishDeliveryLevel) StartRoutine(ParkTruck());
    }

    public IEnumerator<Wait> waitComplete(SceneObject t)
    {
        yield return Wait.Seconds(0.5f);
        var body = t.GetComponentInParent<Rigidbody>();
        if (body != null)
        {
            body.UseGravity = false;
            body.IsKinematic = true;
            body.Constraints = RigidbodyConstraints.FreezeAll;
        }
        MissionAI.instance?.MissionDone();
    }

    /// The delivery: the level completes 15.5 seconds after the truck came in; the level's clock
    /// stops as it comes in. The markers' local
    /// poses are used as world targets, as the level's markers sit at the top of the scene.
    public IEnumerator<Wait> ParkTruck()
    {
        // The truck has made it in time: the clock stops, so that it cannot run out while the
        // delivery plays.
        GameManager.instance?.timer = false;
        yield return Wait.Seconds(0.5f);

        var driving = truck.GetComponent<VehicleController>();
        if (driving != null) driving.PlayerControl = false;
        truck.Transform.TweenPosition(pos.Transform.LocalPosition, 2f).SetEase(Ease.Linear);
        truck.Transform.TweenRotation(pos.Transform.LocalEulerAngles, 2f).SetEase(Ease.Linear);
        yield return Wait.Seconds(2.5f);

        fish1.SetParent(level, keepWorldPose: true);
        fish2.SetParent(level, keepWorldPose: true);
        Swim(fish1, 1f);
        Swim(fish2, 1.5f);
        doorWaterTank.Transform.TweenLocalY(4.05f, 1f).SetEase(Ease.Linear);
        emit.Enabled = true;
        waterInsideAquarium.Transform.TweenLocalY(-1.2f, 3f).SetEase(Ease.Linear).OnComplete(() => emit.Enabled = false);
        yield return Wait.Seconds(3.5f);

        fish1.Object.SetActive(false);
        fish2.Object.SetActive(false);
        yield return Wait.Seconds(9f);

        GameManager.instance?.LevelComplete();
    }

    /// A fish moves and turns to the first waypoint, then to the second, each leg taking the time given.
    void Swim(Transform fish, float leg)
    {
        fish.TweenPosition(pos1.LocalPosition, leg).SetEase(Ease.Linear)
            .OnComplete(() => fish.TweenPosition(pos2.LocalPosition, leg).SetEase(Ease.Linear));
        fish.TweenRotation(pos1.LocalEulerAngles, leg).SetEase(Ease.Linear)
            .OnComplete(() => fish.TweenRotation(pos2.LocalEulerAngles, leg).SetEase(Ease.Linear));
    }

    static SceneObject Named(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"The fish delivery needs an object named '{name}'.");
}
