namespace Roadside.Game;

/// Level 4, "Drive fishing truck to restaurant parking": the restaurant's walls stand, the pit dug
/// in level 3 now holds the empty aquarium, and the fishing truck comes along the highway with
/// live fish in its water tank. The player has three minutes to bring it off the highway, through
/// the open site gate and into the restaurant's parking beside the aquarium; there the truck glides
/// into place, the fish leap from the tank into the aquarium and the tank fills it with water. A
/// service bay with a car lifter stands beside the highway on the way, for a detour if wanted. A
/// kerb round the empty pool keeps the truck out of it.
public static class Level4Scene
{
    static readonly Vector3 TruckStart = new(-92f, 0f, SitePlan.EastboundLaneZ);
    /// The parking bay beside the aquarium, and where the truck stands in it for the delivery: its
    /// tank door facing the aquarium across the rim.
    static readonly Vector3 Bay = SitePlan.RestaurantParking with { Z = SitePlan.RestaurantParking.Z - 0.5f };
    public static readonly Vector3 TruckParked = SitePlan.RestaurantParking with { Y = 0.05f, Z = SitePlan.RestaurantParking.Z - 0.4f };
    /// The fish's flight: over the rim, then down into the water.
    static readonly Vector3 FishOverRim = SitePlan.AquariumCenter + new Vector3(-2.6f, 2.8f, -0.2f);
    static readonly Vector3 FishInWater = SitePlan.AquariumCenter + new Vector3(0.4f, -1.9f, 0.3f);
    public static readonly Vector3 ServiceBay = new(-52f, 0f, -12f);
    /// What the view looks at during the delivery: the rim between the truck and the water.
    static readonly Vector3 DeliveryView = SitePlan.AquariumCenter + new Vector3(-3.2f, 0.5f, 0f);

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 3);
        Prefabs.Aquarium(site, filled: false, name: "_Level4 - Filling Water", waterName: "_WaterGround");
        Prefabs.PitKerb(site);

        var truck = Prefabs.FishingTruck(site, TruckStart, 90f, "_waterTankDoor", "_Fish1", "_Fish2");
        var parking = Prefabs.ParkingBay(site, Bay, 0f, width: 3.6f, length: 10f);
        parking.Get<ParkingPlace>().water = truck.Jet;
        // The delivery reads these markers' poses as world poses: they sit at the top of the level.
        site.Child("_TruckParking").At(TruckParked);
        site.Child("_Pos1F1").At(FishOverRim).Turned(35f, 90f, 0f);
        site.Child("_Pos2F1").At(FishInWater).Turned(0f, 120f, 0f);

        var gate = Prefabs.SiteGate(site, SitePlan.Gate, 0f, SitePlan.AccessRoadWidth);
        gate.Arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        Prefabs.SiteCabin(site, new Vector3(-31.1f, 0f, -4f), -90f);
        foreach (var cone in new[] { new Vector3(-19.5f, 0f, -7f), new Vector3(-12.5f, 0f, -7f) })
            Prefabs.Cone(site, cone);
        Prefabs.HighwayTraffic(site);

        var (lifter, bay) = Prefabs.ServiceBay(site, ServiceBay, 0f);
        var liftCard = Level4Hud.LiftControls(level.Shared.CarControls, lifter, truck.Root);
        bay.With<WorkSpot>(w => w.controls = liftCard);

        level.Mission.cameraTarget = truck.Root;
        level.Mission.cameraAngles = new Vector3(20f, 90f, 0f);
        level.Mission.cameraDistance = 14f;
        level.Mission.cameraHeight = 3.5f;
        var rig = level.Shared.ChaseCamera.Get<CameraRig>();
        var behind = site.AddComponent<ChaseView>();
        behind.rig = rig;

        // Once the delivery takes the truck over, the view swings round to look past the aquarium at
        // the truck's tank door, for the fish and the water to show.
        var driving = truck.Root.Get<VehicleController>();
        var delivery = site.Child("Delivery View").At(DeliveryView);
        site.With<ArrivalView>(v =>
        {
            v.controls = level.Shared.CarControls;
            v.vehicle = driving;
            v.bay = parking.Transform;
            v.rig = rig;
            v.framing = behind;
            v.target = delivery.Transform;
            (v.lookHeight, v.swing, v.pitch, v.distance, v.seconds) = (0f, -35f, 32f, 13f, 2f);
        });

        // The way to the parking through the gate, until the delivery takes the truck over.
        level.PointTo(() => driving.PlayerControl ? truck.Root.ThroughTheGate(gate, parking) : null);
        level.Route(truck.Root, TruckStart, new(-24f, 0f, SitePlan.EastboundLaneZ), new(SitePlan.AccessRoadX, 0f, -21f),
            new(SitePlan.AccessRoadX, 0f, -6f), SitePlan.RestaurantParking with { Z = 4f }, TruckParked);
    }
}
