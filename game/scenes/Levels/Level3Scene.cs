namespace Roadside.Game;

/// Level 3, "Use excavator to dig the aquarium": level 2's walls stand on the plot; beside the
/// restaurant's west wall the aquarium's pit is staked out, and the excavator waits on the
/// plot south of it. The player drives it to the marked spot south of the pit and digs: three DIG and RETURN
/// cycles, each taking a bucket of earth out of the pit and dumping it on the spoil heap beside
/// it. Between cycles the arm can be worked joint by joint.
public static class Level3Scene
{
    /// Where the excavator stands to dig: facing the pit, its bucket over the pit's middle.
    public static readonly Vector3 DigSpot = new(-8.6f, 0f, 7.5f);
    /// Straight down the plot from the spot, facing it: the way there runs clear of the
    /// restaurant's wall, and the view starts behind the machine looking along it.
    static readonly Vector3 ExcavatorStart = DigSpot with { Z = -5f };
    /// How far from the dig spot's middle the machine may stand, across and along the spot, for its
    /// bucket still to reach into the pit.
    static readonly Vector2 DigSpotReach = new(2f, 1.6f);

    public static void Build(LevelContext level)
    {
        var site = level.Root;
        Prefabs.SiteAsBuilt(site, 2);
        var ground = Prefabs.PitGround(site);
        var pit = MarkedPit(site);

        var excavator = Prefabs.Excavator(site, ExcavatorStart, 0f);
        var digging = excavator.Root.AddComponent<SimpleExcvControls>();
        (digging.body, digging.arm, digging.lowerArm, digging.hand) = (excavator.Body, excavator.Boom, excavator.Stick, excavator.Bucket);
        (digging.groundPiece, digging.objectInHand, digging.sandParticle) = (ground, excavator.Load, excavator.Soil);
        digging.pit = pit.Transform;

        var panel = level.Shared.ExcavatorPanel;
        var (card, dig, back) = Level3Hud.DigControls(panel, digging);
        (digging.digBtn, digging.normalBtn) = (dig, back);
        Level3Hud.ArmControls(panel);
        var spot = DigSpotMarking(site, card);

        var gate = Prefabs.SiteGate(site, SitePlan.Gate, 0f, SitePlan.AccessRoadWidth);
        gate.Arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        Prefabs.SiteCabin(site, new Vector3(-31.1f, 0f, -4f), -90f);
        foreach (var cone in new[] { new Vector3(-19.5f, 0f, -7f), new Vector3(-12.5f, 0f, -7f) })
            Prefabs.Cone(site, cone);
        Prefabs.HighwayTraffic(site);

        level.Mission.cameraTarget = excavator.Root;
        // High over the machine, and while it digs round to its right, so that the bucket in the pit
        // and the spoil heap beside it are in view; on its way to the spot straight behind it.
        level.Mission.cameraAngles = new Vector3(40f, 0f, 0f);
        level.Mission.cameraDistance = 16f;
        level.Mission.cameraHeight = 3f;
        site.With<ChaseView>(c => { c.rig = level.Shared.ChaseCamera.Get<CameraRig>(); c.pitch = 40f; c.standingTurn = -35f; c.turnWhileShowing = card; });

        // The way to the dig spot, until the machine stands there and its dig controls show.
        level.PointTo(() => card.ActiveSelf || GameManager.instance is { IsCompleted: true } ? null : spot);
        level.Route(excavator.Root, ExcavatorStart, DigSpot);
    }

    /// Stakes and a ribbon round the pit's opening, and its volume tagged "Well" down in the hole,
    /// which the bucket enters when it digs. Returns the pit, at the middle of its opening.
    static SceneObject MarkedPit(SceneObject site)
    {
        var pit = site.Child("Marked Pit").At(SitePlan.AquariumCenter);
        var half = SitePlan.AquariumSize / 2f + new Vector2(0.6f);
        Color stake = Color.FromHex("#EDE6DA");
        foreach (var (x, z) in new[] { (-half.X, -half.Y), (half.X, -half.Y), (half.X, half.Y), (-half.X, half.Y) })
        {
            pit.Block("Stake", new Vector3(x, 0.6f, z), new Vector3(0.12f, 1.2f, 0.12f), stake);
            pit.Block("Flag", new Vector3(x + 0.22f, 1.05f, z), new Vector3(0.36f, 0.24f, 0.03f), Palette.SafetyOrange);
        }
        // The ribbon is open on the south side, where the excavator works.
        pit.Block("Ribbon", new Vector3(0f, 0.9f, half.Y), new Vector3(2f * half.X, 0.06f, 0.02f), Palette.SafetyOrange);
        pit.Block("Ribbon", new Vector3(-half.X, 0.9f, 0f), new Vector3(0.02f, 0.06f, 2f * half.Y), Palette.SafetyOrange);
        pit.Block("Ribbon", new Vector3(half.X, 0.9f, 0f), new Vector3(0.02f, 0.06f, 2f * half.Y), Palette.SafetyOrange);
        foreach (float x in new[] { -half.X, half.X })
            pit.Block("Paint", new Vector3(x + MathF.Sign(-x) * 0.6f, 0.045f, 0f), new Vector3(0.12f, 0.02f, 2f * half.Y - 1.2f), Palette.MarkingWhite);
        pit.Child("Well").Tagged("Well").At(0f, -1.9f, 0f)
            .Volume(new Vector3(SitePlan.AquariumSize.X, 3.2f, SitePlan.AquariumSize.Y));
        return pit;
    }

    /// The spot the excavator digs from, painted on the plot, whose volume shows the dig controls
    /// while the machine stands there: near enough the spot's middle that its arm reaches the pit,
    /// whichever way it faces. Returns the point the objective pointer marks.
    static SceneObject DigSpotMarking(SceneObject site, SceneObject controls)
    {
        var spot = site.Child("Dig Spot").At(DigSpot);
        foreach (float x in new[] { -1.8f, 1.8f })
            spot.Block("Line", new Vector3(x, 0.045f, 0f), new Vector3(0.15f, 0.02f, 5f), Palette.MarkingYellow);
        spot.Block("Stop Line", new Vector3(0f, 0.045f, 2.5f), new Vector3(3.75f, 0.02f, 0.15f), Palette.MarkingYellow);
        spot.Child("Spot Volume").At(0f, 1f, 0f).Volume(new Vector3(3.6f, 2f, 5f))
            .With<WorkSpot>(w => (w.controls, w.standWithin) = (controls, DigSpotReach));
        // The objective pointer floats its marker over this, a metre over the painted lines.
        return spot.Child("Pointer Mark").At(0f, -2f, 0f);
    }
}
