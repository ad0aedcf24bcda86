namespace Roadside.Game;

/// Level 1, "Level the ground": the roller stands inside the gate of the bare plot, ten piles of
/// loose earth with survey flags lie spread over it, and every pile the drum rolls over is
/// flattened. The owner arrives by car and walks over to meet the site's worker, who comes out of
/// the site office to shake his hand; the guard at the gate keeps an eye on the roller; traffic
/// passes on the highway.
public static class Level1Scene
{
    const float CameraPitch = 50f;
    /// Metres ahead of the roller from where the pointer picks the nearest pile.
    public const float PointerAhead = 9f;

    static readonly Vector3 OfficeDoor = new(-29.5f, 0f, -4f);
    static readonly Vector3 OwnersCar = new(-54f, 0.02f, -18.6f);

    /// Where the piles lie on the plot: a winding route from the gate round the plot and back. The
    /// first lies a little right of straight ahead of the roller, far enough out for a gentle turn.
    static readonly Vector3[] Piles =
    [
        new(-14f, 0f, 7f), new(-5f, 0f, 5f), new(3f, 0f, 0f), new(11f, 0f, 5f), new(17f, 0f, 13f),
        new(10f, 0f, 19f), new(1f, 0f, 15f), new(-7f, 0f, 20f), new(-15f, 0f, 15f), new(-19f, 0f, 6f),
    ];

    /// Where the roller is put back when it is stuck: a lap inside the fence, round the piles.
    static readonly Vector3[] RoundThePlot =
    [
        new(SitePlan.AccessRoadX, 0f, -5f), new(20f, 0f, -5f), new(20f, 0f, 22f), new(-21f, 0f, 22f), new(-21f, 0f, -5f),
        new(SitePlan.AccessRoadX, 0f, -5f),
    ];

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 0);
        var roller = Prefabs.Roller(site, new Vector3(SitePlan.AccessRoadX, 0f, -2f), 0f);
        for (int i = 0; i < Piles.Length; i++)
            Prefabs.EarthPile(site, "Pile " + (i + 1), Piles[i], 0.9f + 0.08f * (i % 3));

        foreach (var cone in new[] { new Vector3(-19.5f, 0f, -7f), new Vector3(-12.5f, 0f, -7f), new Vector3(20f, 0f, -6f), new Vector3(21f, 0f, 22f) })
            Prefabs.Cone(site, cone);
        var gate = Prefabs.SiteGate(site, SitePlan.Gate, 0f, SitePlan.AccessRoadWidth);
        Prefabs.HighwayTraffic(site);
        TheMeeting(site);
        gate.GuardHead.With<LookatTarget>(l =>
        {
            l.m_Target = roller.Transform;
            l.m_RotationRange = new Vector2(50f, 200f);
            l.m_FollowSpeed = 0.4f;
        });

        // From high behind the roller, looking well down at the ground ahead of its drum, so that
        // where a pile lies beside the drum's line reads on the screen as it is on the ground.
        level.Mission.cameraTarget = roller;
        level.Mission.cameraAngles = new Vector3(CameraPitch, 0f, 0f);
        level.Mission.cameraDistance = 16f;
        level.Mission.cameraHeight = 4.5f;
        site.With<ChaseView>(c => { c.rig = level.Shared.ChaseCamera.Get<CameraRig>(); c.pitch = CameraPitch; c.smoothing = 0.2f; });

        // From well ahead of the roller: the next pile on its way before one it has just passed or
        // one beside it, inside its turning circle, with a ring round its foot.
        level.PointTo(roller.NearestWithTagHeld("Pile", ahead: PointerAhead), groundRing: 2.3f);
        level.Route(roller, RoundThePlot);
    }


    /// The owner parks by the road and walks towards the site office; the worker comes out to
    /// meet him once he is near. When they meet, the scene stops their walk and they shake hands.
    static void TheMeeting(SceneObject site)
    {
        Prefabs.SiteCabin(site, OfficeDoor + new Vector3(-1.6f, 0f, 0f), -90f);
        Prefabs.Car(site, "Owner's Car", Prefabs.CarKind.Sedan, Color.FromHex("#1E2A3A"), OwnersCar, 90f);
        var owner = Prefabs.Walker(site, "_BusinessMan", OwnersCar + new Vector3(1.5f, 0f, 2f), 60f, Prefabs.BusinessManLook, followRange: 80);
        var worker = Prefabs.Walker(site, "_Constructor", OfficeDoor, -90f, Prefabs.WorkerLook, followRange: 20);
        owner.Get<PlayerFollower>().targetPlayer = worker.Transform;
        worker.Get<PlayerFollower>().targetPlayer = owner.Transform;
        site.With<Level1Animation>();
        worker.With<ProximityEvent>(e =>
        {
            e.other = owner.Transform;
            e.distance = 3.5f;
            e.receiver = site;
            e.messages = [nameof(Level1Animation.StopWorker), nameof(Level1Animation.StopBusinessMan)];
        });
    }
}
