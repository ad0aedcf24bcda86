namespace Roadside.Game;

public static partial class Prefabs
{
    /// The restaurant's three walls, as level 2's wall sites lay them out and its crane sets them:
    /// the north wall plain, the west and east walls with a window each.
    public static readonly (string Name, Vector3 At, float Yaw, float Length, bool Window)[] RestaurantWalls =
    [
        ("part1", SitePlan.RestaurantCenter + new Vector3(0f, 0f, SitePlan.RestaurantSize.Y / 2f), 0f, SitePlan.RestaurantSize.X, false),
        ("part2", SitePlan.RestaurantCenter + new Vector3(-SitePlan.RestaurantSize.X / 2f, 0f, 0f), 90f, SitePlan.RestaurantSize.Y, true),
        ("part3", SitePlan.RestaurantCenter + new Vector3(SitePlan.RestaurantSize.X / 2f, 0f, 0f), 90f, SitePlan.RestaurantSize.Y, true),
    ];

    /// The site as the levels before this one left it: level 3 finds level 2's walls standing,
    /// level 6 the dug, filled and glazed aquarium, levels 9 and 10 the finished and furnished
    /// restaurant. Each stage adds what its level built, in the order the levels build it; a
    /// level's scene calls this with the number of levels done before it.
    public static void SiteAsBuilt(SceneObject site, int levelsDone)
    {
        // Level 3 lays the pit's undug ground itself, as the piece it digs out; before it, the site
        // is plain levelled ground.
        if (levelsDone < 2) LevelledPitSite(site);
        if (levelsDone >= 2) StandingWalls(site);
        if (levelsDone >= 3) DugPit(site);
        if (levelsDone >= 4) FilledAquarium(site);
        if (levelsDone >= 5) GlazedAquarium(site);
        if (levelsDone >= 6) PaintedFloor(site);
        if (levelsDone >= 7) FinishedRoof(site);
        if (levelsDone >= 8) Furniture(site);
        if (levelsDone >= 9) ServedCustomer(site);
    }

    /// The walls the crane set in level 2, solid and laid in mortar, with the restaurant's floor slab
    /// between them.
    static void StandingWalls(SceneObject site)
    {
        foreach (var (name, at, yaw, length, window) in RestaurantWalls)
        {
            var wall = site.Child(name + " (built)").At(at).Turned(0, yaw, 0)
                .Collides(new Vector3(length, WallHeight, WallThickness), new Vector3(0, WallHeight / 2f, 0));
            WallPieces(wall, length, window);
            WallMortar(wall, length, window);
        }
        RestaurantFloor(site);
    }

    /// The concrete slab inside the walls, laid before the walls went up.
    public static SceneObject RestaurantFloor(SceneObject site) =>
        site.Child("Restaurant Floor").At(SitePlan.RestaurantCenter with { Y = 0.03f })
            .Sized(SitePlan.RestaurantSize.X, 0.06f, SitePlan.RestaurantSize.Y).Shape(Mesh.Box, Palette.Concrete);
}
