namespace Roadside.Game;

/// Level 6, "Drive the floor machine to paint the floor": the restaurant's walls stand round a
/// floor of raw concrete patches, and the aquarium beside it is dug, filled and glazed. The floor
/// machine waits at the open front; every patch its head passes over gets its coat of sea-blue
/// paint. Seventy per cent of the floor painted finishes the job, within the four minutes of the
/// level's clock.
public static class Level6Scene
{
    /// The floor machine completes the level once this share of the floor is painted.
    const float Goal = 0.7f;
    static readonly Vector3 MachineStart = new(5f, 0f, 1.5f);
    const float CameraPitch = 58f;

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 5);
        Prefabs.PaintedFloor(site);
        Prefabs.FloorPatches(site);

        var (card, bar, percent) = Level6Hud.PaintBar(level.Shared, Goal);
        site.With<ShownWithLevel>(s => s.widgets = [card]);
        var machine = Prefabs.FloorMachine(site, MachineStart, 0f, bar, percent);
        level.PointTo(() => machine.NearestWithTag("Floor"));
        level.Route(machine, MachineStart, SitePlan.RestaurantCenter);

        // The painters' things by the open front, clear of the machine's way in.
        foreach (var (at, yaw) in new[] { (new Vector3(-3.5f, 0f, 3f), 15f), (new Vector3(13.5f, 0f, 2.5f), -10f) })
            Prefabs.Pallet(site, at, yaw, Prefabs.FloorPaint);
        foreach (var cone in new[] { new Vector3(-5.5f, 0f, 4.6f), new Vector3(15.5f, 0f, 4.6f) })
            Prefabs.Cone(site, cone);
        Prefabs.SiteGate(site, SitePlan.Gate, 0f, SitePlan.AccessRoadWidth);
        Prefabs.SiteCabin(site, new Vector3(-31.1f, 0f, -4f), -90f);
        Prefabs.HighwayTraffic(site);

        level.Mission.cameraTarget = machine;
        // Steeply from above and behind, so that the patches round the machine show which are still
        // to do, and the line of sight from the machine to the camera clears the walls it backs up to.
        level.Mission.cameraAngles = new Vector3(CameraPitch, 0f, 0f);
        level.Mission.cameraDistance = 11f;
        level.Mission.cameraHeight = 0.8f;
        site.With<ChaseView>(c => { c.rig = level.Shared.ChaseCamera.Get<CameraRig>(); c.pitch = CameraPitch; });
    }
}
