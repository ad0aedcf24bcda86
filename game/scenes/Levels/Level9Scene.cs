namespace Roadside.Game;

/// Level 9, "Serve strawberry cake to worthy customer": the restaurant is finished and furnished,
/// with fish in the aquarium. The waiter comes out of the kitchen beside it with a strawberry cake
/// on his tray; a customer sits at a table inside and waits. A marker hovers over the place beside
/// the customer; when the waiter gets there, the cake goes onto the table and, a little later, the
/// level is done.
public static class Level9Scene
{
    /// The kitchen stands in front of the restaurant's east end, its hatch facing north; the waiter
    /// has just stepped away from it towards the restaurant's open front, with nothing behind him
    /// to get in the camera's way.
    static readonly Vector3 KitchenAt = SitePlan.RestaurantCenter + new Vector3(12.5f, 0f, -12f);
    static readonly Vector3 WaiterStart = KitchenAt + new Vector3(-1f, 0f, 3.4f);
    /// The served cake is seen from the room, across the table's empty east chair: the customer
    /// faces the view with the wall behind him, and the waiter, who serves from the south, stands
    /// aside.
    const float ServedViewHeading = -90f;

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 8);
        var table = Prefabs.SeatTheCustomer(site);

        var kitchen = Prefabs.Kitchen(site, KitchenAt, 0f);
        var waiter = Prefabs.Waiter(site, WaiterStart, -90f, level.Shared.WalkingPanel, tray: true);
        var cake = Prefabs.StrawberryCake(waiter.Transform.Find("Hands")!.Object, "Strawberry Cake", Vector3.Zero);
        var served = table.Child("Cake Place").At(Prefabs.CustomersCake).Turned(0f, 20f, 0f);
        // The waiter serves from the table's south side, the way in from the front.
        var spot = Prefabs.GoalSpot(site, "Serving Spot", table.Transform.Position + new Vector3(0f, 0f, -0.95f), 0.5f)
            .Volume(new Vector3(1f, 2f, 0.8f), new Vector3(0f, 1f, 0f))
            .With<Level9Anim>(a =>
            {
                a.cake = cake.Transform;
                a.cakePos = served.Transform;
                a.parentL = table.Transform;
            });
        Prefabs.HighwayTraffic(site);
        WalkingView(level, waiter, table, ServedViewHeading, p => Prefabs.RoofSlabOver(p) ?? Prefabs.AwningOver(kitchen, p));
        var mark = Prefabs.MarkOf(spot);
        level.PointTo(() => Walking(waiter) ? mark : null);
    }

    /// Whether the waiter is still on his way (his walking controls show).
    public static bool Walking(SceneObject waiter) => waiter.Get<WalkingCharacter>().controls.ActiveInHierarchy;

    /// The chase camera at walking height, behind the waiter, kept out of the roof and of what
    /// else hangs overhead there; once he serves, it turns to the table and looks along the
    /// heading given, wherever he came from.
    public static void WalkingView(LevelContext level, SceneObject waiter, SceneObject table, float servedViewHeading,
        Func<Vector3, (float Under, float Top)?> overhead)
    {
        var brief = level.Mission;
        brief.cameraTarget = waiter.Transform.Find(Prefabs.WaiterCameraTarget)!.Object;
        brief.cameraAngles = new Vector3(12f, waiter.Transform.EulerAngles.Y, 0f);
        brief.cameraDistance = 4.2f;
        brief.cameraHeight = 0.45f;
        var rig = level.Shared.ChaseCamera.Get<CameraRig>();
        var behind = level.Root.AddComponent<ChaseView>();
        (behind.rig, behind.pitch, behind.smoothing) = (rig, 12f, 0.3f);
        level.Root.With<RoofClearance>(c => (c.rig, c.controls, c.roof) = (rig, level.Shared.WalkingPanel, overhead));
        level.Root.With<ArrivalView>(v =>
        {
            v.controls = level.Shared.WalkingPanel;
            v.rig = rig;
            v.framing = behind;
            v.target = table.Transform;
            v.heading = servedViewHeading;
        });
    }
}
