/*
 * Checks the fixed table of restaurant places by geometry alone, without building a scene. One
 * test matches chairs to tables by table number and checks distance and heading; the other checks
 * that the pieces lie inside the walls and apart from each other.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

/// The table of the restaurant's places, which level 8 furnishes and levels 9 and 10 seat their
/// guests from.
public sealed class RestaurantPlacesTests
{
    static readonly RestaurantPlace[] Places = Prefabs.RestaurantPlaces;

    [Fact]
    public void EveryChairFacesItsOwnTableFromBesideIt()
    {
        // A table number used twice would throw here; the next line then requires the numbers to
        // run from 1 without a gap.
        var tables = Places.Where(p => p.Kind == FurnitureKind.Table).ToDictionary(p => p.Table);
        Assert.Equal(Enumerable.Range(1, tables.Count), tables.Keys.Order());
        foreach (var chair in Places.Where(p => p.Kind == FurnitureKind.Chair))
        {
            var toTable = tables[chair.Table].At - chair.At;
            var facing = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(new Vector3(0f, chair.Heading, 0f)));
            // Both vectors have length 1, so 0.99 allows about 8 degrees off the table; the upper
            // limit leaves room for rounding.
            Assert.InRange(Vector3.Dot(Vector3.Normalize(toTable), facing), 0.99f, 1.001f);
            Assert.InRange(toTable.Length(), 0.8f, 1.4f);
        }
        Assert.All(tables.Keys, t => Assert.Equal(2, Places.Count(p => p.Kind == FurnitureKind.Chair && p.Table == t)));
    }

    [Fact]
    public void ThePiecesStandOnTheFloorInsideTheWallsWithRoomBetweenThem()
    {
        var centre = SitePlan.RestaurantCenter;
        // Keeps a margin of 1 from each wall. The size is a Vector2, so its Y is the extent along
        // Z.
        var half = SitePlan.RestaurantSize / 2f - new Vector2(1f);
        Assert.All(Places, p =>
        {
            Assert.InRange(p.At.X, centre.X - half.X, centre.X + half.X);
            Assert.InRange(p.At.Z, centre.Z - half.Y, centre.Z + half.Y);
            Assert.Equal(0.06f, p.At.Y, 3);
        });
        for (int a = 0; a < Places.Length; a++)
        for (int b = a + 1; b < Places.Length; b++)
            Assert.True(Vector3.Distance(Places[a].At, Places[b].At) > 0.8f, $"{Places[a].Name} and {Places[b].Name} stand in each other");
    }
}
