namespace Roadside.Game;

public static partial class Prefabs
{
    /// The floor's top, where the furniture stands.
    const float FloorTop = 0.06f;
    /// How far a chair stands from the middle of its table.
    const float ChairSpacing = 1.05f;

    static readonly Color Wood = Color.FromHex("#B98A5E");
    static readonly Color WoodDark = Color.FromHex("#8A623F");
    static readonly Color Cushion = Color.FromHex("#C8553D");

    /// Where the tables stand inside the restaurant: two near its open front (the highway side),
    /// two wider apart at the back.
    static readonly Vector3[] TableSpots =
    [
        SitePlan.RestaurantCenter + new Vector3(-2.5f, 0f, -0.9f), SitePlan.RestaurantCenter + new Vector3(2.5f, 0f, -0.9f),
        SitePlan.RestaurantCenter + new Vector3(-5.4f, 0f, 3.2f), SitePlan.RestaurantCenter + new Vector3(5.4f, 0f, 3.2f),
    ];

    /// The restaurant's places: each table with a chair on its west and its east side, both facing
    /// it. Level 8 furnishes them; levels 9 and 10 seat their guests there.
    public static readonly RestaurantPlace[] RestaurantPlaces = [.. TableSpots.SelectMany(PlacesAt)];

    static IEnumerable<RestaurantPlace> PlacesAt(Vector3 spot, int index)
    {
        int table = index + 1;
        var foot = spot with { Y = FloorTop };
        yield return new RestaurantPlace($"Table {table}", FurnitureKind.Table, table, foot, 0f);
        yield return new RestaurantPlace($"Chair {table}W", FurnitureKind.Chair, table, foot - new Vector3(ChairSpacing, 0f, 0f), 90f);
        yield return new RestaurantPlace($"Chair {table}E", FurnitureKind.Chair, table, foot + new Vector3(ChairSpacing, 0f, 0f), -90f);
    }

    /// The furniture set in level 8, every piece at its place.
    static void Furniture(SceneObject site)
    {
        foreach (var place in RestaurantPlaces) FurniturePiece(site, place);
    }

    /// A table or a chair at its place: one mesh (the drag panel shows and recolours it whole), solid.
    public static SceneObject FurniturePiece(SceneObject parent, RestaurantPlace place) =>
        place.Kind == FurnitureKind.Table ? Table(parent, place.Name, place.At, place.Heading) : Chair(parent, place.Name, place.At, place.Heading);

    /// A square café table for two on a pedestal.
    public static SceneObject Table(SceneObject parent, string name, Vector3 at, float heading)
    {
        const float top = 0.9f, height = 0.76f;
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(0f, height - 0.03f, 0f), new Vector3(top, 0.06f, top), Quaternion.Identity, Wood)
            .AddBox(new Vector3(0f, height - 0.08f, 0f), new Vector3(top - 0.1f, 0.05f, top - 0.1f), Quaternion.Identity, WoodDark)
            .AddCylinder(new Vector3(0f, height / 2f, 0f), 0.05f, height - 0.1f, 10, Quaternion.Identity, Palette.DarkSteel)
            .AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(0.55f, 0.04f, 0.55f), Quaternion.Identity, Palette.DarkSteel)
            .Build();
        return Piece(parent, name, at, heading, mesh, new Vector3(top, height, top));
    }

    /// A wooden chair with a red seat cushion; it faces along its own +Z.
    public static SceneObject Chair(SceneObject parent, string name, Vector3 at, float heading)
    {
        const float seat = 0.46f, seatHeight = 0.46f, leg = 0.04f;
        var builder = new MeshBuilder()
            .AddBox(new Vector3(0f, seatHeight - 0.025f, 0f), new Vector3(seat, 0.05f, seat), Quaternion.Identity, Wood)
            .AddBox(new Vector3(0f, seatHeight + 0.02f, 0.01f), new Vector3(seat - 0.06f, 0.04f, seat - 0.08f), Quaternion.Identity, Cushion)
            .AddBox(new Vector3(0f, 0.72f, -seat / 2f + 0.02f), new Vector3(seat, 0.26f, 0.04f), Quaternion.Identity, Wood)
            .AddBox(new Vector3(0f, 0.93f, -seat / 2f + 0.02f), new Vector3(seat + 0.02f, 0.06f, 0.05f), Quaternion.Identity, WoodDark);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            float top = z < 0f ? 0.6f : seatHeight - 0.05f;
            builder.AddBox(new Vector3(x * (seat / 2f - leg), top / 2f, z * (seat / 2f - leg)), new Vector3(leg, top, leg), Quaternion.Identity, WoodDark);
        }
        return Piece(parent, name, at, heading, builder.Build(), new Vector3(seat, 0.96f, seat));
    }

    static SceneObject Piece(SceneObject parent, string name, Vector3 at, float heading, Mesh mesh, Vector3 size)
    {
        var piece = parent.Child(name).At(at).Turned(0f, heading, 0f).Collides(size, new Vector3(0f, size.Y / 2f, 0f));
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(Color.White);
        return piece;
    }
}
