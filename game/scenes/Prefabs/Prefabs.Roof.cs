namespace Roadside.Game;

public static partial class Prefabs
{
    /// The gable roof: its ridge runs east-west over the middle of the restaurant, this far above
    /// the wall tops; the eaves reach out past the walls and over the open front.
    const float RoofRise = 2.4f;
    const float RoofOverhang = 0.5f;
    const float RoofThickness = 0.2f;
    const float RafterThickness = 0.18f;
    const int RoofSpans = 3;
    static readonly Color RoofTile = Color.FromHex("#C8553D");
    static readonly Color RoofTileRidge = Color.FromHex("#A94532");
    static readonly Color Timber = Color.FromHex("#9B7049");

    static float RoofSlope => MathF.Atan2(RoofRise, SitePlan.RestaurantSize.Y / 2f);

    /// Where the six roof pieces lie, in the order they are set: from west to east, at each span
    /// the front (south) slope and then the back one.
    public static readonly (Vector3 At, Vector3 Angles)[] RoofPlaces = LayRoof();

    static (Vector3, Vector3)[] LayRoof()
    {
        float span = (SitePlan.RestaurantSize.X + 2f * RoofOverhang) / RoofSpans;
        var places = new List<(Vector3, Vector3)>();
        for (int k = 0; k < RoofSpans; k++)
        {
            float x = -span * (RoofSpans - 1) / 2f + span * k;
            foreach (float side in new[] { -1f, 1f })
            {
                var (middle, normal, angles) = Slope(side);
                places.Add((middle + new Vector3(x, 0f, 0f) + normal * RoofLift, angles));
            }
        }
        return [.. places];
    }

    /// One slope of the roof along the rafters' middle line: its middle, its outward normal and its
    /// Euler angles (side −1 the front slope, 1 the back one).
    static (Vector3 Middle, Vector3 Normal, Vector3 Angles) Slope(float side)
    {
        var c = SitePlan.RestaurantCenter;
        float slope = RoofSlope;
        float run = SitePlan.RestaurantSize.Y / 2f + RoofOverhang;
        float eaveY = WallHeight - RoofOverhang * MathF.Tan(slope);
        var middle = new Vector3(c.X, (eaveY + WallHeight + RoofRise) / 2f, c.Z + side * run / 2f);
        var normal = new Vector3(0f, MathF.Cos(slope), side * MathF.Sin(slope));
        return (middle, normal, new Vector3(side * slope * Angles.Rad2Deg, 0f, 0f));
    }

    /// A piece lies on the rafters: its middle is off their line by half of each.
    const float RoofLift = (RafterThickness + RoofThickness) / 2f;

    static float SlopeLength => (SitePlan.RestaurantSize.Y / 2f + RoofOverhang) / MathF.Cos(RoofSlope);

    /// How high the finished roof stands over a point of the ground: from the rafters' underside up
    /// to the tiles' top; none beyond the eaves and the gable ends' overhang.
    public static (float Under, float Top)? RoofSlabOver(Vector3 point)
    {
        var c = SitePlan.RestaurantCenter;
        float along = MathF.Abs(point.X - c.X), across = MathF.Abs(point.Z - c.Z);
        if (along > SitePlan.RestaurantSize.X / 2f + RoofOverhang || across > SitePlan.RestaurantSize.Y / 2f + RoofOverhang) return null;
        float rafters = WallHeight + RoofRise - across * MathF.Tan(RoofSlope);
        float upright = 1f / MathF.Cos(RoofSlope);
        return (rafters - RafterThickness / 2f * upright, rafters + (RafterThickness / 2f + RoofThickness) * upright);
    }

    /// The roof as level 7 leaves it: the frame on the walls and the six pieces in place, and the
    /// room under it lit.
    static void FinishedRoof(SceneObject site)
    {
        RoofFrame(site);
        site.With<IndoorLight>(l => (l.centre, l.size, l.ridge) = (SitePlan.RestaurantCenter, SitePlan.RestaurantSize, WallHeight + RoofRise));
        for (int i = 0; i < RoofPlaces.Length; i++)
        {
            var (at, angles) = RoofPlaces[i];
            RoofPiece(site, "Roof Piece " + (i + 1)).At(at).Turned(angles.X, angles.Y, angles.Z);
        }
    }

    /// The timber frame the roof pieces lie on: a ridge beam, pairs of rafters from the walls up to
    /// it, a beam across the open front, and the two gable ends over the side walls.
    public static SceneObject RoofFrame(SceneObject site)
    {
        var c = SitePlan.RestaurantCenter;
        var size = SitePlan.RestaurantSize;
        var frame = site.Child("Roof Frame");
        float ridgeY = WallHeight + RoofRise;
        float front = c.Z - size.Y / 2f, back = c.Z + size.Y / 2f;
        frame.Block("Ridge Beam", new Vector3(c.X, ridgeY, c.Z), new Vector3(size.X + 2f * RoofOverhang, 0.3f, 0.3f), Timber);
        frame.Block("Front Beam", new Vector3(c.X, WallHeight - 0.2f, front), new Vector3(size.X + 0.3f, 0.4f, 0.3f), Timber);
        foreach (float x in new[] { c.X - size.X / 6f, c.X + size.X / 6f })
            frame.Block("Front Post", new Vector3(x, (WallHeight - 0.4f) / 2f, front), new Vector3(0.25f, WallHeight - 0.4f, 0.25f), Timber);
        for (int i = 0; i <= 6; i++)
        {
            float x = c.X - size.X / 2f + size.X * i / 6f;
            Beam(frame, "Rafter", new Vector3(x, WallHeight, front), new Vector3(x, ridgeY, c.Z), RafterThickness, Timber);
            Beam(frame, "Rafter", new Vector3(x, WallHeight, back), new Vector3(x, ridgeY, c.Z), RafterThickness, Timber);
        }
        // Its foot sits down in the top blocks' joint, so that no daylight shows between the two, and
        // its faces a little inside the blocks' faces, so that the two never flicker where they meet.
        var gable = GableMesh(size.Y, RoofRise + BlockJoint, WallThickness - 0.01f);
        foreach (float x in new[] { c.X - size.X / 2f, c.X + size.X / 2f })
        {
            var end = frame.Child("Gable").At(x, WallHeight - BlockJoint, c.Z);
            end.AddComponent<MeshRenderer>().Mesh = gable;
            end.Get<MeshRenderer>().Material = new Material(Palette.Concrete);
        }
        return frame;
    }

    /// The roof's two slopes as solid planes where the pieces lie, so that what comes down on the
    /// frame rests on it rather than sinking into the building (the helicopter and its load in the
    /// roof level). Nothing is drawn.
    public static SceneObject RoofDeck(SceneObject site)
    {
        var deck = site.Child("Roof Deck");
        foreach (float side in new[] { -1f, 1f })
        {
            var (middle, normal, angles) = Slope(side);
            deck.Child(side < 0f ? "Front Slope" : "Back Slope").At(middle + normal * RoofLift).Turned(angles.X, angles.Y, angles.Z)
                .Collides(new Vector3(SitePlan.RestaurantSize.X + 2f * RoofOverhang, RoofThickness, SlopeLength));
        }
        return deck;
    }

    /// A triangular wall of the given base and height, standing on its base along z and as thick
    /// as given along x.
    static Mesh GableMesh(float width, float height, float thickness)
    {
        float x = thickness / 2f, z = width / 2f;
        Vector3 P(float px, float py, float pz) => new(px, py, pz);
        return new MeshBuilder()
            .AddTriangle(P(x, 0, -z), P(x, height, 0), P(x, 0, z), Color.White)
            .AddTriangle(P(-x, 0, z), P(-x, height, 0), P(-x, 0, -z), Color.White)
            .AddQuad(P(-x, 0, -z), P(-x, height, 0), P(x, height, 0), P(x, 0, -z), Color.White)
            .AddQuad(P(x, 0, z), P(x, height, 0), P(-x, height, 0), P(-x, 0, z), Color.White)
            .Build();
    }

    /// One piece of the roof: a panel of red tiles, one span wide and from eave to ridge long, in
    /// rows across its length. Its own frame is unscaled; its local z runs along the slope.
    public static SceneObject RoofPiece(SceneObject parent, string name)
    {
        float width = (SitePlan.RestaurantSize.X + 2f * RoofOverhang) / RoofSpans - 0.06f;
        float length = SlopeLength;
        var tiles = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(width, RoofThickness, length), Quaternion.Identity, RoofTile);
        for (float z = -length / 2f + 0.4f; z < length / 2f; z += 0.75f)
            tiles.AddBox(new Vector3(0f, RoofThickness / 2f + 0.02f, z), new Vector3(width, 0.04f, 0.12f), Quaternion.Identity, RoofTileRidge);
        var piece = parent.Child(name);
        piece.AddComponent<MeshRenderer>().Mesh = tiles.Build();
        piece.Get<MeshRenderer>().Material = new Material(Color.White);
        return piece;
    }

    /// The roof pieces as the helicopter carries them: folded small, stacked and strapped in a
    /// bundle that hangs on a rope from the belly hook, the first to be set at the bottom. On the
    /// pad the bundle rests between the skids. Each piece is turned so that it lies square to the
    /// roof while the helicopter faces along <paramref name="heading"/>.
    public static IReadOnlyList<SceneObject> RoofBundle(SceneObject helicopter, float heading)
    {
        var hook = helicopter.Child("Sling Hook").At(HelicopterHook);
        var bundle = helicopter.Child("Roof Bundle");
        var pieces = new List<SceneObject>();
        for (int i = 0; i < RoofPlaces.Length; i++)
        {
            pieces.Add(RoofPiece(bundle, "Roof Piece " + (i + 1))
                .At(0f, CarriedPieceHeight(i), 0f).Turned(0f, -heading, 0f).Sized(new Vector3(CarriedRoofScale)));
        }
        float top = CarriedPieceHeight(RoofPlaces.Length);
        foreach (float z in new[] { -0.6f, 0.6f })
        {
            bundle.Block("Strap", new Vector3(0f, top / 2f, z), new Vector3(2.2f, top + 0.04f, 0.08f), Palette.SafetyOrange);
            Beam(bundle, "Sling", new Vector3(0f, SlingRing, 0f), new Vector3(0f, top, z * 1.5f), 0.04f, Palette.SafetyOrange);
        }
        bundle.Piece("Ring", Mesh.Cylinder, new Vector3(0f, SlingRing, 0f), new Vector3(0.16f, 0.08f, 0.16f), Palette.DarkSteel);
        var rope = bundle.Block("Rope", new Vector3(0f, SlingRing, 0f), new Vector3(0.05f, 1f, 0.05f), Palette.DarkSteel);
        bundle.With<SlingLoad>(s =>
        {
            s.hook = hook.Transform;
            s.rope = rope.Transform;
            s.ropeLength = SlingRope;
            s.ringHeight = SlingRing;
        });
        return pieces;
    }

    /// How small a roof piece is while carried, and how the bundle stacks them.
    const float CarriedRoofScale = 0.28f;
    const float BundleSpacing = 0.075f;
    const float SlingRope = 2.4f;
    const float SlingRing = 0.9f;

    /// A carried piece's height over the bundle's underside.
    static float CarriedPieceHeight(int piece) => 0.03f + BundleSpacing * piece;

    /// How far below the helicopter's skids the given piece hangs while the bundle hangs free
    /// (with the helicopter level).
    public static float HangingPieceDrop(int piece) => SlingRope + SlingRing - HelicopterHook.Y - CarriedPieceHeight(piece);
}
