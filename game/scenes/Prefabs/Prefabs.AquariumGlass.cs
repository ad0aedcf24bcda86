namespace Roadside.Game;

public static partial class Prefabs
{
    const float GlassHeight = 1.3f;
    const float GlassThickness = 0.06f;
    const float SillHeight = 0.1f;

    /// The aquarium's eight glass panes, two along each side of the pool, in the order the drag
    /// panel offers them: round from the south-west corner by the east, the north and the west.
    public static readonly (string Name, Vector3 At, float Yaw, float Width)[] AquariumPanes = PanesRound();

    static (string, Vector3, float, float)[] PanesRound()
    {
        var c = SitePlan.AquariumCenter;
        float hx = SitePlan.AquariumSize.X / 2f, hz = SitePlan.AquariumSize.Y / 2f;
        float qx = hx / 2f, qz = hz / 2f;
        return
        [
            ("Glass South West", c + new Vector3(-qx, 0f, -hz), 0f, hx),
            ("Glass South East", c + new Vector3(qx, 0f, -hz), 0f, hx),
            ("Glass East South", c + new Vector3(hx, 0f, -qz), 90f, hz),
            ("Glass East North", c + new Vector3(hx, 0f, qz), 90f, hz),
            ("Glass North East", c + new Vector3(qx, 0f, hz), 0f, hx),
            ("Glass North West", c + new Vector3(-qx, 0f, hz), 0f, hx),
            ("Glass West North", c + new Vector3(-hx, 0f, qz), 90f, hz),
            ("Glass West South", c + new Vector3(-hx, 0f, -qz), 90f, hz),
        ];
    }

    /// The glass the player set in level 5, in the aquarium's frame.
    static void GlazedAquarium(SceneObject site)
    {
        AquariumFrame(site);
        for (int i = 0; i < AquariumPanes.Length; i++) GlassPane(site, i, GlassMaterial);
    }

    /// The glass every pane is made of.
    public static readonly Material GlassMaterial = new(Palette.Glass.WithAlpha(0.45f)) { Transparent = true, Emission = 0.3f };

    /// The steel frame round the pool that holds the glass: a sill along the rim and a post at each
    /// corner and between the two panes of a side.
    public static SceneObject AquariumFrame(SceneObject site)
    {
        var frame = site.Child("Aquarium Frame").At(SitePlan.AquariumCenter);
        float hx = SitePlan.AquariumSize.X / 2f, hz = SitePlan.AquariumSize.Y / 2f;
        const float post = 0.12f;
        foreach (var (name, at, size) in new[]
        {
            ("Sill South", new Vector3(0f, SillHeight / 2f, -hz), new Vector3(2f * hx + post, SillHeight, 0.16f)),
            ("Sill North", new Vector3(0f, SillHeight / 2f, hz), new Vector3(2f * hx + post, SillHeight, 0.16f)),
            ("Sill West", new Vector3(-hx, SillHeight / 2f, 0f), new Vector3(0.16f, SillHeight, 2f * hz)),
            ("Sill East", new Vector3(hx, SillHeight / 2f, 0f), new Vector3(0.16f, SillHeight, 2f * hz)),
        })
            frame.Block(name, at, size, Palette.DarkSteel);
        foreach (float x in new[] { -hx, 0f, hx })
        foreach (float z in new[] { -hz, 0f, hz })
            if (x != 0f || z != 0f)
                frame.Block("Post", new Vector3(x, (SillHeight + GlassHeight) / 2f, z), new Vector3(post, SillHeight + GlassHeight, post), Palette.Steel);
        return frame;
    }

    /// Pane i of the aquarium standing in its sill, solid, drawn in the given material.
    public static SceneObject GlassPane(SceneObject parent, int i, Material material)
    {
        var (name, at, yaw, width) = AquariumPanes[i];
        var pane = parent.Child(name).At(at with { Y = SillHeight + GlassHeight / 2f }).Turned(0f, yaw, 0f)
            .Sized(width - 0.12f, GlassHeight, GlassThickness).Shape(Mesh.Box, Palette.Glass)
            .Collides(Vector3.One);
        pane.Get<MeshRenderer>().Material = material;
        return pane;
    }
}
