namespace Roadside.Game;

/// The site every level shares: grass ground with the earth plot, the highway with its markings,
/// and the countryside around under the sky.
public static partial class GamePlaySceneData
{
    const float GroundSize = 700f;
    static readonly Color Shoulder = Color.FromHex("#8C8F8A");
    static readonly Color FarHill = Color.FromHex("#8DBB7E");
    static readonly Color NearHill = Color.FromHex("#79AC62");
    static readonly Color Stake = Color.FromHex("#EDE6DA");

    public static void Terrain(Scene scene)
    {
        // The ground and the plot's earth leave a hole where the aquarium's pit goes; until it is
        // dug, the levels fill it with undug ground.
        var pit = new Vector2(SitePlan.AquariumCenter.X, SitePlan.AquariumCenter.Z);
        var ground = scene.Add("Ground");
        foreach (var (center, size) in Around(Vector2.Zero, new Vector2(GroundSize), pit, SitePlan.AquariumSize))
            ground.Child("Grass").At(center.X, -0.5f, center.Y).Sized(size.X, 1f, size.Y).Shape(Mesh.Box, Palette.Grass, castShadows: false)
                .With<BoxCollider>();
        PitLining(ground, pit);

        var plot = scene.Add("Plot").At(SitePlan.PlotCenter with { Y = 0.01f });
        var plotCenter = new Vector2(SitePlan.PlotCenter.X, SitePlan.PlotCenter.Z);
        foreach (var (center, size) in Around(plotCenter, SitePlan.PlotSize, pit, SitePlan.AquariumSize))
            plot.Block("Earth", new Vector3(center.X - plotCenter.X, 0f, center.Y - plotCenter.Y), new Vector3(size.X, 0.04f, size.Y), Palette.Earth);
        PlotFence(plot);

        var access = scene.Add("Access Road").At(SitePlan.AccessRoadX, 0.02f, 0f);
        float fromZ = SitePlan.HighwayZ + SitePlan.HighwayWidth / 2f;
        float toZ = SitePlan.PlotCenter.Z - SitePlan.PlotSize.Y / 2f;
        access.Block("Asphalt", new Vector3(0f, 0f, (fromZ + toZ) / 2f), new Vector3(SitePlan.AccessRoadWidth, 0.04f, toZ - fromZ), Palette.Asphalt);
    }

    /// A rectangle (centre and size on the ground plane) less a rectangular opening inside it, as up
    /// to four rectangles: the strips south and north of the opening, and west and east of it.
    static IEnumerable<(Vector2 Center, Vector2 Size)> Around(Vector2 center, Vector2 size, Vector2 opening, Vector2 openingSize)
    {
        var min = center - size / 2f;
        var max = center + size / 2f;
        var holeMin = opening - openingSize / 2f;
        var holeMax = opening + openingSize / 2f;
        (Vector2 From, Vector2 To)[] strips =
        [
            (min, new Vector2(max.X, holeMin.Y)),
            (new Vector2(min.X, holeMax.Y), max),
            (new Vector2(min.X, holeMin.Y), new Vector2(holeMin.X, holeMax.Y)),
            (new Vector2(holeMax.X, holeMin.Y), new Vector2(max.X, holeMax.Y)),
        ];
        foreach (var (from, to) in strips)
            if (to.X - from.X > 0f && to.Y - from.Y > 0f) yield return ((from + to) / 2f, to - from);
    }

    /// The earth walls and floor of the hole under the aquarium's pit, a hair inside its opening so
    /// that they, not the ground's cut faces, line it.
    static void PitLining(SceneObject ground, Vector2 pit)
    {
        var lining = ground.Child("Pit Lining").At(pit.X, 0f, pit.Y);
        var half = SitePlan.AquariumSize / 2f - new Vector2(0.01f);
        const float Wall = 0.2f, Depth = SitePlan.PitDepth;
        foreach (float side in new[] { -1f, 1f })
        {
            lining.Block("Side", new Vector3(0f, -Depth / 2f, side * (half.Y - Wall / 2f)), new Vector3(2f * half.X, Depth, Wall), Palette.LooseSoil);
            lining.Block("Side", new Vector3(side * (half.X - Wall / 2f), -Depth / 2f, 0f), new Vector3(Wall, Depth, 2f * half.Y), Palette.LooseSoil);
        }
        lining.Block("Bottom", new Vector3(0f, -Depth - Wall / 2f, 0f), new Vector3(2f * half.X, Wall, 2f * half.Y), Palette.LooseSoil)
            .With<BoxCollider>();
    }

    /// Low posts with a rail around the plot, open where the access road comes in; short wings run
    /// from the opening past the gate's posts to its barrier arm. Each run is a solid a metre thick
    /// from the ground to above a cab's bumper, so that no machine turning against it can be pushed
    /// through, and the only way in or out of the plot is under the arm.
    static void PlotFence(SceneObject plot)
    {
        float halfX = SitePlan.PlotSize.X / 2f + SitePlan.FenceOutside, halfZ = SitePlan.PlotSize.Y / 2f + SitePlan.FenceOutside;
        float gateX = SitePlan.AccessRoadX - SitePlan.PlotCenter.X, gateHalf = SitePlan.AccessRoadWidth / 2f + SitePlan.GateWingsOutside;
        float armZ = SitePlan.Gate.Z - SitePlan.PlotCenter.Z + Prefabs.GateArmDepth;
        var fence = plot.Child("Fence");
        void Rail(string name, Vector3 from, Vector3 to)
        {
            var middle = (from + to) / 2f;
            var length = Vector3.Distance(from, to);
            bool alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
            var size = alongX ? new Vector3(length, 0.12f, 0.08f) : new Vector3(0.08f, 0.12f, length);
            fence.Block(name, middle with { Y = 0.9f }, size, Palette.SafetyOrange);
            for (float t = 0f; t <= 1.001f; t += 1f / MathF.Max(1f, MathF.Round(length / 4f)))
                fence.Block(name + " Post", Vector3.Lerp(from, to, t) with { Y = 0.55f }, new Vector3(0.14f, 1.1f, 0.14f), Stake);
            var solid = alongX ? new Vector3(length + 1f, 1.6f, 1f) : new Vector3(1f, 1.6f, length + 1f);
            fence.Child(name + " Barrier").At(middle with { Y = 0.8f }).Collides(solid);
        }
        Rail("North", new(-halfX, 0, halfZ), new(halfX, 0, halfZ));
        Rail("West", new(-halfX, 0, -halfZ), new(-halfX, 0, halfZ));
        Rail("East", new(halfX, 0, -halfZ), new(halfX, 0, halfZ));
        Rail("South West", new(-halfX, 0, -halfZ), new(gateX - gateHalf, 0, -halfZ));
        Rail("South East", new(gateX + gateHalf, 0, -halfZ), new(halfX, 0, -halfZ));
        Rail("Gate Wing West", new(gateX - gateHalf, 0, -halfZ), new(gateX - gateHalf, 0, armZ));
        Rail("Gate Wing East", new(gateX + gateHalf, 0, -halfZ), new(gateX + gateHalf, 0, armZ));
    }

    public static void Highway(Scene scene)
    {
        var road = scene.Add("Highway").At(0f, 0.03f, SitePlan.HighwayZ);
        float half = SitePlan.HighwayWidth / 2f;
        road.Block("Shoulders", Vector3.Zero, new Vector3(SitePlan.HighwayLength, 0.03f, SitePlan.HighwayWidth + 3f), Shoulder);
        road.Block("Asphalt", new Vector3(0f, 0.01f, 0f), new Vector3(SitePlan.HighwayLength, 0.04f, SitePlan.HighwayWidth), Palette.Asphalt)
            .With<BoxCollider>();
        road.Block("Edge North", new Vector3(0f, 0.035f, half - 0.35f), new Vector3(SitePlan.HighwayLength, 0.02f, 0.18f), Palette.MarkingWhite);
        road.Block("Edge South", new Vector3(0f, 0.035f, -half + 0.35f), new Vector3(SitePlan.HighwayLength, 0.02f, 0.18f), Palette.MarkingWhite);
        const float Dash = 4f, Gap = 5f;
        for (float x = -SitePlan.HighwayLength / 2f; x < SitePlan.HighwayLength / 2f; x += Dash + Gap)
            road.Block("Centre Dash", new Vector3(x + Dash / 2f, 0.035f, 0f), new Vector3(Dash, 0.02f, 0.2f), Palette.MarkingYellow);
        for (float x = -160f; x <= 160f; x += 40f) StreetLamp(road, new Vector3(x, 0f, -half - 2.2f));
    }

    static void StreetLamp(SceneObject road, Vector3 at)
    {
        var lamp = road.Child("Street Lamp").At(at);
        lamp.Block("Pole", new Vector3(0f, 3f, 0f), new Vector3(0.18f, 6f, 0.18f), Palette.ArmGrey);
        lamp.Block("Arm", new Vector3(0f, 5.95f, 0.7f), new Vector3(0.12f, 0.12f, 1.5f), Palette.ArmGrey);
        lamp.Block("Light", new Vector3(0f, 5.85f, 1.35f), new Vector3(0.5f, 0.15f, 0.3f), Palette.Cloud);
    }

    /// Trees, hills and clouds around the site.
    public static void Surroundings(Scene scene)
    {
        var land = scene.Add("Countryside");
        var random = new Random(7);
        for (int i = 0; i < 70; i++)
        {
            var at = new Vector3(random.NextSingle() * 240f - 120f, 0f, random.NextSingle() * 200f - 100f);
            if (NearSite(at)) continue;
            Tree(land, at, 0.8f + random.NextSingle() * 0.6f);
        }
        foreach (var (x, z, w, h) in new[] { (-180f, 210f, 260f, 50f), (60f, 240f, 320f, 70f), (240f, 170f, 220f, 45f), (-260f, -190f, 260f, 40f), (150f, -230f, 300f, 55f) })
            land.Piece("Hill", Mesh.Sphere, new Vector3(x, -h * 0.25f, z), new Vector3(w, h, w * 0.6f), z > 0 ? FarHill : NearHill);
        foreach (var (x, y, z) in new[] { (-90f, 95f, 190f), (60f, 105f, 220f), (210f, 90f, 120f), (-220f, 100f, 70f), (20f, 110f, -230f), (200f, 95f, -170f) })
            Cloud(land, new Vector3(x, y, z));
    }

    /// A cloud high over the countryside: a cluster of puffs, lit nearly evenly
    /// so that it reads as cloud from a helicopter's height too, never as a solid grey body.
    static void Cloud(SceneObject land, Vector3 at)
    {
        var cloud = land.Child("Cloud").At(at);
        foreach (var (offset, size) in new[]
        {
            (new Vector3(0f, 2f, 0f), new Vector3(30f, 12f, 20f)),
            (new Vector3(14f, 0f, 3f), new Vector3(22f, 9f, 16f)),
            (new Vector3(-15f, 0f, -2f), new Vector3(20f, 8f, 15f)),
            (new Vector3(5f, 5f, -4f), new Vector3(16f, 10f, 12f)),
        })
            cloud.Child("Puff").At(offset).Sized(size).Shape(Mesh.Sphere, Palette.Cloud, castShadows: false).Glowing(0.75f);
    }

    /// Keeps trees off the plot, the access road, the highway and the helipad.
    static bool NearSite(Vector3 at)
    {
        bool onPlot = MathF.Abs(at.X - SitePlan.PlotCenter.X) < SitePlan.PlotSize.X / 2f + 8f &&
                      MathF.Abs(at.Z - SitePlan.PlotCenter.Z) < SitePlan.PlotSize.Y / 2f + 8f;
        bool onRoad = MathF.Abs(at.Z - SitePlan.HighwayZ) < SitePlan.HighwayWidth / 2f + 6f;
        bool onAccess = MathF.Abs(at.X - SitePlan.AccessRoadX) < 8f && at.Z < SitePlan.PlotCenter.Z && at.Z > SitePlan.HighwayZ;
        bool onParking = Vector3.Distance(at, SitePlan.RestaurantParking) < 14f || Vector3.Distance(at, SitePlan.RoadsideTable) < 10f;
        bool onHelipad = Vector3.Distance(at, SitePlan.Helipad) < 12f;
        return onPlot || onRoad || onAccess || onParking || onHelipad;
    }

    static void Tree(SceneObject land, Vector3 at, float size)
    {
        var tree = land.Child("Tree").At(at).Sized(size, size, size);
        tree.Block("Trunk", new Vector3(0f, 1.2f, 0f), new Vector3(0.4f, 2.4f, 0.4f), Palette.Bark);
        tree.Piece("Crown", Mesh.Sphere, new Vector3(0f, 3.4f, 0f), new Vector3(3f, 2.8f, 3f), Palette.Foliage);
        tree.Piece("Crown Top", Mesh.Sphere, new Vector3(0.3f, 4.6f, 0.2f), new Vector3(2f, 1.8f, 2f), Color.FromHex("#5C9A44"));
    }

    /// What an unbuilt level holds: its work area staked out with a ribbon and a cone, and the
    /// camera looking at it.
    static void MarkedPlot(SceneObject root, LevelMission brief, Vector3 area)
    {
        var marker = root.Child("Marked Plot").At(area with { Y = 0f });
        const float Half = 4f;
        foreach (var (x, z) in new[] { (-Half, -Half), (Half, -Half), (Half, Half), (-Half, Half) })
        {
            marker.Block("Stake", new Vector3(x, 0.6f, z), new Vector3(0.15f, 1.2f, 0.15f), Stake);
            marker.Block("Flag", new Vector3(x + 0.25f, 1.05f, z), new Vector3(0.4f, 0.25f, 0.03f), Palette.SafetyOrange);
        }
        marker.Block("Ribbon North", new Vector3(0f, 0.8f, Half), new Vector3(2 * Half, 0.06f, 0.02f), Palette.SafetyOrange);
        marker.Block("Ribbon South", new Vector3(0f, 0.8f, -Half), new Vector3(2 * Half, 0.06f, 0.02f), Palette.SafetyOrange);
        marker.Block("Ribbon East", new Vector3(Half, 0.8f, 0f), new Vector3(0.02f, 0.06f, 2 * Half), Palette.SafetyOrange);
        marker.Block("Ribbon West", new Vector3(-Half, 0.8f, 0f), new Vector3(0.02f, 0.06f, 2 * Half), Palette.SafetyOrange);
        marker.Piece("Cone", Mesh.Cone, new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 0.5f), Palette.SafetyOrange);
        marker.Block("Cone Base", new Vector3(0f, 0.03f, 0f), new Vector3(0.7f, 0.06f, 0.7f), Palette.SafetyOrange);
        brief.cameraTarget = marker;
        brief.cameraAngles = new Vector3(28f, 35f, 0f);
        brief.cameraDistance = 20f;
        brief.cameraHeight = 6f;
    }
}
