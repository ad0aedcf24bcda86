namespace Roadside.Game;

/// Level 10, "Pick roasted pig and serve the couple on roadside table": between the site and the
/// highway a pig turns on its spit over the fire, and a couple waits at a picnic table by the road.
/// The waiter walks to the spit, where the pig jumps into his arms, and on to the couple's table,
/// where he sets it down; a little later the last level is done, and the finished restaurant is
/// shown once from the air.
public static class Level10Scene
{
    /// Straight ahead of the waiter the spit stands a little to his right: walking on, he passes
    /// close enough for the pig and clear of the fire pit.
    static readonly Vector3 WaiterStart = SitePlan.RoadsideTable + new Vector3(-19f, 0f, 3.2f);
    static readonly Vector3 Spit = SitePlan.RoadsideTable + new Vector3(-10f, 0f, 1.5f);
    /// The served pig is seen from the site's side, across the table towards the road: the parasol
    /// stands beyond it and the couple on either side.
    const float ServedViewHeading = 150f;

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 9);

        var table = Prefabs.PicnicTable(site, "Roadside Table", SitePlan.RoadsideTable, 0f);
        Prefabs.SeatedPerson(table, "Husband", new Vector3(0.35f, Prefabs.PicnicSeat, 0.7f), 180f, Prefabs.HusbandLook);
        Prefabs.SeatedPerson(table, "Wife", new Vector3(0.35f, Prefabs.PicnicSeat, -0.7f), 0f, Prefabs.WifeLook, longHair: true);

        var waiter = Prefabs.Waiter(site, WaiterStart, 90f, level.Shared.WalkingPanel, tray: false);
        var hands = waiter.Transform.Find("Hands")!;
        // Across his arms, snout to his left.
        var inHand = waiter.Child("Pig In Hands").At(hands.LocalPosition + new Vector3(0f, 0.12f, 0f)).Turned(0f, -90f, 0f);

        // On the board, snout towards the road.
        var served = table.Child("Pig Place").At(Prefabs.PicnicBoard + new Vector3(0f, 0.17f, 0f)).Turned(0f, -90f, 0f);
        var servingPlace = Prefabs.GoalSpot(site, "Pig Placer", SitePlan.RoadsideTable + new Vector3(-1.7f, 0f, 0f), 0.55f)
            .Volume(new Vector3(1.1f, 2f, 1.3f), new Vector3(0f, 1f, 0f)).Hidden();

        var spot = Prefabs.GoalSpot(site, "Roast Pig Picker", Spit, 1.7f)
            .With<CapsuleCollider>(c => { c.IsTrigger = true; c.Radius = 1.75f; c.Height = 4f; c.Center = new Vector3(0f, 1f, 0f); });
        var spit = Prefabs.SpitRoast(spot, Vector3.Zero);
        var pig = Prefabs.RoastPig(spit, "Roast Pig", Vector3.Zero);
        spot.With<PigPicker>(p =>
        {
            p.pig = pig.Transform;
            p.pigPlaceInHand = inHand.Transform;
            p.parent = hands;
            p.pigPlacer = servingPlace;
        });
        servingPlace.With<Level9Anim>(a =>
        {
            a.cake = pig.Transform;
            a.cakePos = served.Transform;
            a.parentL = table.Transform;
        });

        Prefabs.HighwayTraffic(site);
        Level9Scene.WalkingView(level, waiter, table, ServedViewHeading, Prefabs.RoofSlabOver);
        var (toPig, toTable) = (Prefabs.MarkOf(spot), Prefabs.MarkOf(servingPlace));
        level.PointTo(() => !Level9Scene.Walking(waiter) ? null : servingPlace.ActiveSelf ? toTable : toPig);
        TheEnding(level);
    }

    /// After the completion panel, the camera circles the finished restaurant once from above while
    /// fireworks go up from its corners.
    static void TheEnding(LevelContext level)
    {
        var site = level.Root;
        var centre = site.Child("Restaurant View").At(SitePlan.RestaurantCenter + new Vector3(0f, 4.5f, 0f));
        var fireworks = site.Child("Fireworks").Hidden();
        var half = SitePlan.RestaurantSize / 2f;
        var colours = new[] { Palette.Accent, Palette.Danger, Palette.Success, Color.FromHex("#4FB3F5") };
        int i = 0;
        foreach (var (x, z) in new[] { (-half.X, -half.Y), (half.X, -half.Y), (half.X, half.Y), (-half.X, half.Y) })
        {
            var colour = colours[i++];
            fireworks.Child("Fountain").At(SitePlan.RestaurantCenter + new Vector3(x, 4f, z)).Turned(-90f, 0f, 0f).With<ParticleSystem>(p =>
            {
                p.StartColor = colour;
                p.StartSpeed = 13f;
                p.StartLifetime = 2.6f;
                p.StartSize = 0.8f;
                p.EndSizeFactor = 0.25f;
                p.ConeAngle = 24f;
                p.GravityModifier = 0.5f;
                p.Emission.RateOverTime = 45f;
            });
        }
        FinalTour tour = null!;
        var card = Level10Hud.EndingCard(level.Shared, () => tour.btnSkip());
        tour = site.AddComponent<FinalTour>();
        tour.rig = level.Shared.ChaseCamera.Get<CameraRig>();
        tour.framing = site.Get<ChaseView>();
        tour.centre = centre.Transform;
        tour.card = card;
        tour.celebration = fireworks;
    }
}
