namespace Roadside.Game;

public static partial class Prefabs
{
    /// The pit's floor after the third scoop, and how deep the aquarium's water stands when full.
    const float DugPitFloor = -2.9f;
    const float FullWaterLevel = -1.2f;
    /// Where the water stands in the empty aquarium: below its floor, out of sight.
    const float EmptyWaterLevel = -3.1f;
    const float AquariumFloorTop = -2.7f;
    /// Where level 3's excavator dumps its spoil beside the pit (the heap's foot), and how many
    /// loads make the heap.
    static readonly Vector3 SpoilHeap = new(-12.57f, 0f, 7.1f);

    static Vector3 PitCenter => SitePlan.AquariumCenter with { Y = 0.03f };

    /// The earth that fills the aquarium's hole before the pit is dug, flush with the plot: the
    /// piece level 3 lowers stage by stage. Its first child is the loose soil on top that each scoop
    /// takes (shown only where the digging is about to start); it is solid, so what stands on it
    /// stays on it as it sinks.
    public static SceneObject PitGround(SceneObject site, string name = "Pit Ground", bool loosened = true)
    {
        // Inside the pit's lining, which stands a little in from the opening.
        var size = new Vector3(SitePlan.AquariumSize.X - 0.42f, SitePlan.PitDepth, SitePlan.AquariumSize.Y - 0.42f);
        var ground = EarthFill(site, name, size);
        var loose = ground.Child("Loose Soil");
        var random = new Random(3);
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * (size.X - 2f), 0f, (random.NextSingle() - 0.5f) * (size.Z - 2f));
            float r = 0.6f + random.NextSingle() * 0.5f;
            loose.Child("Clod").At(at).Sized(r * 1.6f, r * 0.45f, r * 1.3f).Shape(Mesh.Sphere, Palette.LooseSoil);
        }
        loose.SetActive(loosened);
        return ground;
    }

    /// The pit's site before level 3 stakes it out: the plot's earth levelled over the whole
    /// opening, lining and all, so that nothing there reads as begun.
    static void LevelledPitSite(SceneObject site) =>
        EarthFill(site, "Pit Site", new Vector3(SitePlan.AquariumSize.X, SitePlan.PitDepth, SitePlan.AquariumSize.Y));

    /// A solid block of the plot's earth hanging down from the plot's level at the pit.
    static SceneObject EarthFill(SceneObject site, string name, Vector3 size)
    {
        var fill = site.Child(name).At(PitCenter).Collides(size, new Vector3(0, -size.Y / 2f, 0));
        var earth = fill.AddComponent<MeshRenderer>();
        earth.Mesh = Meshes.Box(size, new Vector3(0, -size.Y / 2f, 0));
        earth.Material = new Material(Palette.Earth);
        return fill;
    }

    /// The pit as level 3 leaves it: its floor three stages down, bare, and the spoil heaped beside
    /// it where the excavator dumped it, one load on another.
    static void DugPit(SceneObject site)
    {
        var floor = PitGround(site, "Dug Pit", loosened: false);
        floor.Transform.LocalPosition = floor.Transform.LocalPosition with { Y = DugPitFloor };
        // Each heap as a dump grows it, at the scale a dump gives it, the next one landing on its top.
        const float heapScale = 1.5f;
        for (int i = 0; i < 3; i++)
            SoilMound(site.Child("Spoil Heap").At(SpoilHeap + new Vector3(0f, i * (0.02f + SoilMoundHeight) * heapScale, 0f)).Sized(new Vector3(heapScale)));
    }

    /// The aquarium in the dug pit: a tiled basin with a sand floor, rocks and weed, a coping round
    /// the rim, and its water (the surface at the top of a translucent body) with the fish that live
    /// in it, swimming under the surface. Empty, the water stands below the floor, out of sight,
    /// and the fish with it.
    public static void Aquarium(SceneObject site, bool filled, string name = "Aquarium", string waterName = "Water")
    {
        var aquarium = site.Child(name).At(SitePlan.AquariumCenter with { Y = 0f });
        var inner = SitePlan.AquariumSize - new Vector2(0.5f);
        var rim = SitePlan.AquariumSize / 2f;
        float wallHeight = -AquariumFloorTop;
        var tile = Color.FromHex("#7FB7C9");
        aquarium.Block("Floor", new Vector3(0, AquariumFloorTop - 0.1f, 0), new Vector3(inner.X + 0.5f, 0.2f, inner.Y + 0.5f), tile);
        aquarium.Block("Sand", new Vector3(0, AquariumFloorTop + 0.03f, 0), new Vector3(inner.X, 0.06f, inner.Y), Color.FromHex("#E2CF9E"));
        foreach (var (x, z, w, d) in new[] { (0f, -inner.Y / 2f - 0.125f, inner.X + 0.5f, 0.25f), (0f, inner.Y / 2f + 0.125f, inner.X + 0.5f, 0.25f),
            (-inner.X / 2f - 0.125f, 0f, 0.25f, inner.Y), (inner.X / 2f + 0.125f, 0f, 0.25f, inner.Y) })
        {
            aquarium.Block("Basin Wall", new Vector3(x, AquariumFloorTop + wallHeight / 2f, z), new Vector3(w, wallHeight, d), tile);
        }
        // A flat concrete band round the rim, low enough for the glass's sill to stand on it.
        foreach (var (at, size) in new[] { (new Vector3(0f, 0f, -rim.Y - 0.11f), new Vector2(2f * rim.X + 0.76f, 0.38f)),
            (new Vector3(0f, 0f, rim.Y + 0.11f), new Vector2(2f * rim.X + 0.76f, 0.38f)),
            (new Vector3(-rim.X - 0.11f, 0f, 0f), new Vector2(0.38f, 2f * rim.Y)), (new Vector3(rim.X + 0.11f, 0f, 0f), new Vector2(0.38f, 2f * rim.Y)) })
            aquarium.Block("Coping", at with { Y = 0.04f }, new Vector3(size.X, 0.05f, size.Y), Palette.Concrete);
        foreach (var (x, z, s) in new[] { (-2.2f, -1.6f, 0.7f), (2.1f, 1.5f, 0.9f), (1.4f, -1.8f, 0.5f) })
            aquarium.Piece("Rock", Mesh.Sphere, new Vector3(x, AquariumFloorTop + s * 0.3f, z), new Vector3(s, s * 0.6f, s * 0.8f), Palette.DarkSteel);
        foreach (var (x, z) in new[] { (-2.6f, 1.8f), (-2.3f, 2f), (2.5f, -1.2f), (0.4f, 2.1f) })
            aquarium.Piece("Weed", Mesh.Capsule, new Vector3(x, AquariumFloorTop + 0.5f, z), new Vector3(0.12f, 0.5f, 0.12f), Palette.Foliage)
                .With<WheelMover>(w => { w.Y = true; w.turnSpeed = 0.6f; });

        var water = aquarium.Child(waterName).At(0, filled ? FullWaterLevel : EmptyWaterLevel, 0);
        var body = water.AddComponent<MeshRenderer>();
        body.Mesh = Meshes.Box(new Vector3(inner.X, 2.2f, inner.Y), new Vector3(0, -1.1f, 0));
        body.Material = new Material(Palette.Water) { Transparent = true, Emission = 0.15f };
        body.CastShadows = false;
        // The fish swim in rings below the surface, so they rise with it as the water comes in.
        foreach (var (x, z, radius, depth, color, turn) in new[]
        {
            (-1.2f, 0.4f, 1.1f, -0.95f, Color.FromHex("#F08A24"), 0.7f),
            (1.0f, -0.3f, 1.3f, -1.15f, Palette.MachineYellow, -0.55f),
            (0.2f, 1.1f, 0.8f, -0.85f, Color.FromHex("#E0483E"), 0.9f),
        })
        {
            var ring = water.Child("Fish Ring").At(x, depth, z).With<WheelMover>(w => { w.Y = true; w.turnSpeed = MathF.Abs(turn); w.direction = MathF.Sign(turn); });
            Fish(ring, "Fish", new Vector3(radius, 0, 0), turn > 0 ? 0f : 180f, color);
        }
    }

    /// A fish about 0.7 m long, nose along its z axis: a body, a tail fin, a dorsal fin and eyes.
    public static SceneObject Fish(SceneObject parent, string name, Vector3 at, float yaw, Color color)
    {
        var fish = parent.Child(name).At(at).Turned(0, yaw, 0);
        fish.Piece("Body", Mesh.Sphere, Vector3.Zero, new Vector3(0.26f, 0.32f, 0.7f), color);
        fish.Child("Tail").At(0, 0, -0.42f).Turned(90, 0, 0).Sized(0.05f, 0.3f, 0.3f).Shape(Mesh.Cone, color);
        fish.Piece("Fin", Mesh.Box, new Vector3(0, 0.17f, -0.05f), new Vector3(0.03f, 0.12f, 0.22f), color);
        foreach (float x in new[] { -0.1f, 0.1f })
            fish.Piece("Eye", Mesh.Sphere, new Vector3(x, 0.05f, 0.22f), new Vector3(0.06f), Palette.Tyre);
        return fish;
    }

    /// A solid concrete kerb round the empty pool, just outside its coping, striped on top: a
    /// vehicle driven at the open pit stops at its edge instead of dropping in and wedging itself
    /// against the restaurant's wall. Low enough for what is poured or thrown into the pool to pass
    /// over it.
    public static SceneObject PitKerb(SceneObject site)
    {
        const float height = 0.7f, thickness = 0.35f, outFromRim = 0.5f;
        var kerb = site.Child("Pit Kerb").At(SitePlan.AquariumCenter with { Y = 0f });
        var half = SitePlan.AquariumSize / 2f + new Vector2(outFromRim);
        // The north and south runs reach over the corners, so that the kerb is closed all round.
        foreach (var (at, length, yaw) in new[] { (new Vector3(0f, 0f, -half.Y), 2f * half.X + thickness, 0f),
            (new Vector3(0f, 0f, half.Y), 2f * half.X + thickness, 0f),
            (new Vector3(-half.X, 0f, 0f), 2f * half.Y - thickness, 90f), (new Vector3(half.X, 0f, 0f), 2f * half.Y - thickness, 90f) })
        {
            var run = kerb.Child("Kerb").At(at).Turned(0f, yaw, 0f)
                .Collides(new Vector3(length, height, thickness), new Vector3(0f, height / 2f, 0f));
            run.Block("Concrete", new Vector3(0f, height / 2f, 0f), new Vector3(length, height, thickness), Palette.Concrete);
            run.Block("Stripe", new Vector3(0f, height - 0.07f, 0f), new Vector3(length + 0.01f, 0.16f, thickness + 0.01f), Palette.SafetyOrange);
        }
        return kerb;
    }

    /// The aquarium as level 4 leaves it: filled, with its fish swimming.
    static void FilledAquarium(SceneObject site) => Aquarium(site, filled: true);
}
