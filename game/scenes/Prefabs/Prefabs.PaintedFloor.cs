namespace Roadside.Game;

public static partial class Prefabs
{
    /// The colour the floor machine lays: a glossy sea blue, the aquarium's colour.
    public static readonly Color FloorPaint = Color.FromHex("#3E9BB8");
    static readonly Color RawConcrete = Color.FromHex("#ABA79F");
    static readonly Color RawConcreteDark = Color.FromHex("#9E9A92");

    /// The floor's patches: a grid over the inside of the walls, ten across and seven deep.
    const int PatchColumns = 10;
    const int PatchRows = 7;

    /// The inside of the walls, where the floor is painted: from the inner faces of the side and
    /// back walls to the open front.
    static (Vector3 Center, Vector2 Size) FloorInside()
    {
        var c = SitePlan.RestaurantCenter;
        var size = SitePlan.RestaurantSize;
        float west = c.X - size.X / 2f + WallThickness / 2f, east = c.X + size.X / 2f - WallThickness / 2f;
        float front = c.Z - size.Y / 2f, back = c.Z + size.Y / 2f - WallThickness / 2f;
        return (new Vector3((west + east) / 2f, 0f, (front + back) / 2f), new Vector2(east - west, back - front));
    }

    /// Level 6's work as the later levels find it: the coat of paint over the floor slab inside the
    /// walls. Level 6 lays its patches over it.
    public static SceneObject PaintedFloor(SceneObject site)
    {
        var (center, size) = FloorInside();
        return site.Child("Painted Floor").At(center with { Y = 0.065f }).Sized(size.X, 0.01f, size.Y)
            .Shape(Mesh.Box, FloorPaint, castShadows: false).Glowing(0.05f);
    }

    /// The floor before painting: patches of raw concrete over the coat, each tagged "Floor" with a
    /// volume the floor machine's head notices. A painted patch is taken away, and the paint under
    /// it shows.
    public static IReadOnlyList<SceneObject> FloorPatches(SceneObject site)
    {
        var (center, size) = FloorInside();
        var patch = new Vector2(size.X / PatchColumns, size.Y / PatchRows);
        // A hair smaller than the grid, so that the joints between patches show.
        var light = Meshes.Box(new Vector3(patch.X - 0.05f, 0.012f, patch.Y - 0.05f));
        var floor = site.Child("Floor Patches");
        var patches = new List<SceneObject>(PatchColumns * PatchRows);
        for (int row = 0; row < PatchRows; row++)
        {
            for (int column = 0; column < PatchColumns; column++)
            {
                var at = center + new Vector3(-size.X / 2f + patch.X * (column + 0.5f), 0.082f, -size.Y / 2f + patch.Y * (row + 0.5f));
                var tile = floor.Child($"Floor Patch {row + 1}-{column + 1}").At(at).Tagged("Floor")
                    .Volume(new Vector3(patch.X, 0.3f, patch.Y), new Vector3(0f, 0.1f, 0f));
                var look = tile.AddComponent<MeshRenderer>();
                look.Mesh = light;
                look.Material = new Material((row + column) % 2 == 0 ? RawConcrete : RawConcreteDark);
                look.CastShadows = false;
                patches.Add(tile);
            }
        }
        return patches;
    }
}
