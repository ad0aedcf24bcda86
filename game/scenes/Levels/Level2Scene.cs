namespace Roadside.Game;

/// Level 2, "Drive loader to parking plcae and use crane for pick and drop": the loader truck comes
/// along the highway with three precast wall panels on its bed, turns up the access road to the
/// site gate, where the guard's thumb scanner lets it in, and parks in the bay by the tower crane.
/// Then the crane takes the panels one by one to the three wall sites of the restaurant, where the
/// walls grow block by block.
public static class Level2Scene
{
    static readonly Vector3 TruckStart = new(-56f, 0f, SitePlan.EastboundLaneZ);
    /// The loader's bay, straight on from the gate: through the opened gate the truck drives on
    /// into it without a turn.
    public static readonly Vector3 Bay = new(SitePlan.AccessRoadX, 0f, 3f);
    /// Where the access road leaves the highway: on the way there the pointer stands over it, so that
    /// the turn shows well ahead, in the middle of the view, rather than late at its edge.
    static readonly Vector3 TurnOff = new(SitePlan.AccessRoadX, 0f, SitePlan.HighwayZ + SitePlan.HighwayWidth / 2f);
    /// In the plot's far corner, clear of the view the camera takes of the hook.
    static readonly Vector3 CraneFoot = new(20f, 0f, 22f);
    /// The crane stands turned so that the truck and the walls all lie within its slewing limits.
    const float CraneHeading = -128f;

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 1);
        var brief = level.Mission;

        var truck = Prefabs.LoaderTruck(site, TruckStart, 90f);
        var loads = new SceneObject[3];
        for (int i = 0; i < loads.Length; i++)
            loads[i] = Prefabs.WallPanelLoad(truck, $"part{i + 1}Loader", Prefabs.LoaderLoadSpots[i]);

        var sites = Prefabs.RestaurantWalls
            .Select(w => Prefabs.WallSite(site, w.Name, w.At, w.Yaw, w.Length, w.Window)).ToArray();
        brief.Walls(sites[0], sites[1], sites[2], loads[0], loads[1], loads[2]);
        Prefabs.RestaurantFloor(site);

        var crane = Prefabs.TowerCrane(site, CraneFoot, CraneHeading, jibBearing: 10f, minBearing: -80f, maxBearing: 80f,
            startReach: 24f, startRope: 8f, "PickAble");

        var parking = Prefabs.ParkingBay(site, Bay, 0f);
        var gate = Prefabs.SiteGate(site, SitePlan.Gate, 0f, SitePlan.AccessRoadWidth);
        var scanner = Level2Hud.ThumbScanner(level.Shared);
        gate.Approach.With<BarrierSystem>(b =>
        {
            b.pnFingerScanner = scanner;
            b.pnGamePlay = level.Shared.GamePlayPanel;
            b.barr = gate.Arm;
            b.stopLine = gate.StopLine;
        });
        Level2Hud.CraneControls(level.Shared.CranePanel, crane.Drop);

        gate.GuardHead.With<LookatTarget>(l =>
        {
            l.m_Target = truck.Transform;
            l.m_RotationRange = new Vector2(50f, 200f);
            l.m_FollowSpeed = 0.4f;
        });
        Prefabs.SiteCabin(site, new Vector3(-31.1f, 0f, -4f), -90f);
        foreach (var (at, yaw) in new[] { (new Vector3(19f, 0f, 0f), 10f), (new Vector3(20.5f, 0f, 1.6f), -5f), (new Vector3(-20f, 0f, 14f), 30f) })
            Prefabs.Pallet(site, at, yaw, Palette.Concrete);
        foreach (var cone in new[] { new Vector3(-19.5f, 0f, -7f), new Vector3(-12.5f, 0f, -7f), Bay + new Vector3(2.5f, 0f, 5.8f), Bay + new Vector3(-2.5f, 0f, 5.8f) })
            Prefabs.Cone(site, cone);
        Prefabs.HighwayTraffic(site);

        brief.cameraTarget = truck;
        brief.cameraAngles = new Vector3(24f, 90f, 0f);
        brief.cameraDistance = 15f;
        brief.cameraHeight = 3.5f;
        site.With<ChaseView>(c => { c.rig = level.Shared.ChaseCamera.Get<CameraRig>(); c.workDistance = 21f; });

        var turnOff = site.Child("Turn Off").At(TurnOff);
        level.PointTo(() => Goal(truck, turnOff, gate, parking, loads, sites));
        crane.Drop.pointer = site.Get<ObjectivePointer>();
        level.Route(truck, TruckStart, new(-24f, 0f, SitePlan.EastboundLaneZ), new(SitePlan.AccessRoadX, 0f, -21f),
            new(SitePlan.AccessRoadX, 0f, -6f), Bay + new Vector3(0f, 0f, -4f), Bay + new Vector3(0f, 0f, 3f));
    }

    /// Where the player is headed: to the turn off the highway, through the gate, into the bay, then with the crane, by turns,
    /// the marked panel on the truck and the wall site it goes to. The mission's step count says
    /// which: the bay reports the first step, and each panel two more (taken, then set).
    static SceneObject? Goal(SceneObject truck, SceneObject turnOff, SiteGateRig gate, SceneObject parking, SceneObject[] loads, SceneObject[] sites)
    {
        int done = MissionAI.instance?.CurrentCount ?? 0;
        var at = truck.Transform.Position;
        bool beforeTheTurn = at.X < SitePlan.AccessRoadX - SitePlan.AccessRoadWidth && at.Z < TurnOff.Z;
        if (done == 0)
            return beforeTheTurn ? turnOff : truck.ThroughTheGate(gate, parking);
        int panel = (done - 1) / 2;
        if (panel >= loads.Length) return null;
        return done % 2 == 1 ? loads[panel] : sites[panel];
    }
}
