namespace Roadside.Game;

/// Level 9, "Serve strawberry cake to worthy customer": the restaurant is finished and furnished,
/// with fish in the aquarium. The waiter comes out of the kitchen beside it with a strawberry cake
/// on his tray; a customer sits at a table inside and waits. A marker hovers over the place beside
/// the customer; when the waiter gets there, the cake goes onto the table and, a little later, the
/// level is done.
public static class Level9Scene
{
    /// The kitchen stands in front of the restaurant's east end, its hatch facing west.
    static readonly Vector3 KitchenAt = SitePlan.RestaurantCenter + new Vector3(14f, 0f, -9f);
    static readonly Vector3 WaiterStart = KitchenAt + new Vector3(-2.3f, 0f, 0f);
    /// The customer's table, in the dining room's far west half, by the window to the aquarium.
    static readonly Vector3 CustomersTable = SitePlan.RestaurantCenter + new Vector3(-5.5f, 0f, 2f);

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 8);
        var table = DiningTable(site, "Customer's Table", CustomersTable);
        Prefabs.SeatedPerson(table, "Customer", new Vector3(0f, DiningSeat, 0.62f), 180f, Prefabs.CustomerLook);

        Prefabs.Kitchen(site, KitchenAt, -90f);
        var waiter = Prefabs.Waiter(site, WaiterStart, -90f, level.Shared.WalkingPanel, tray: true);
        var cake = Prefabs.StrawberryCake(waiter.Transform.Find("Hands")!.Object, "Strawberry Cake", Vector3.Zero);
        // Before the customer, on the table top.
        var served = table.Child("Cake Place").At(0f, DiningTop, 0.08f).Turned(0f, 20f, 0f);
        Prefabs.GoalSpot(site, "Serving Spot", CustomersTable + new Vector3(1.05f, 0f, -0.35f), 0.55f)
            .Volume(new Vector3(1.1f, 2f, 1.1f), new Vector3(0f, 1f, 0f))
            .With<Level9Anim>(a =>
            {
                a.cake = cake.Transform;
                a.cakePos = served.Transform;
                a.parentL = table.Transform;
            });
        Prefabs.HighwayTraffic(site);
        WalkingView(level, waiter);
    }

    /// The chase camera at walking height, behind the waiter.
    public static void WalkingView(LevelContext level, SceneObject waiter)
    {
        var brief = level.Mission;
        brief.cameraTarget = waiter.Transform.Find(Prefabs.WaiterCameraTarget)!.Object;
        brief.cameraAngles = new Vector3(12f, waiter.Transform.EulerAngles.Y, 0f);
        brief.cameraDistance = 4.2f;
        brief.cameraHeight = 0.45f;
        level.Root.With<ChaseView>(c => { c.rig = level.Shared.ChaseCamera.Get<CameraRig>(); c.pitch = 12f; c.smoothing = 0.45f; });
    }

    const float DiningTop = 0.76f;
    const float DiningSeat = 0.46f;

    /// A round table for one with its chair on the north side, until the furnished restaurant
    /// brings its own. The table is solid.
    static SceneObject DiningTable(SceneObject parent, string name, Vector3 at)
    {
        var table = parent.Child(name).At(at).Collides(new Vector3(0.9f, DiningTop, 0.9f), new Vector3(0f, DiningTop / 2f, 0f));
        table.Piece("Top", Mesh.Cylinder, new Vector3(0f, DiningTop - 0.02f, 0f), new Vector3(0.95f, 0.04f, 0.95f), Palette.OffWhite);
        table.Piece("Leg", Mesh.Cylinder, new Vector3(0f, DiningTop / 2f, 0f), new Vector3(0.08f, DiningTop, 0.08f), Palette.DarkSteel);
        table.Piece("Foot", Mesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.5f), Palette.DarkSteel);
        var chair = table.Child("Chair").At(0f, 0f, 0.7f).Collides(new Vector3(0.5f, 0.9f, 0.5f), new Vector3(0f, 0.45f, 0f));
        chair.Piece("Seat", Mesh.Box, new Vector3(0f, DiningSeat - 0.03f, 0f), new Vector3(0.46f, 0.06f, 0.44f), Color.FromHex("#9A6B43"));
        chair.Piece("Back", Mesh.Box, new Vector3(0f, 0.72f, 0.2f), new Vector3(0.46f, 0.5f, 0.05f), Color.FromHex("#9A6B43"));
        foreach (var (x, z) in new[] { (-0.2f, -0.18f), (0.2f, -0.18f), (-0.2f, 0.18f), (0.2f, 0.18f) })
            chair.Piece("Leg", Mesh.Box, new Vector3(x, DiningSeat / 2f, z), new Vector3(0.04f, DiningSeat, 0.04f), Palette.DarkSteel);
        return table;
    }
}
