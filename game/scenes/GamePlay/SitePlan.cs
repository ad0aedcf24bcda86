namespace Roadside.Game;

/// Where things are on the site, in metres. The highway runs along X south of the plot; the plot
/// lies north of it (towards +Z) and is reached by the access road through the site gate.
public static class SitePlan
{
    public const float HighwayZ = -26f;
    public const float HighwayWidth = 11f;
    public const float HighwayLength = 700f;
    /// Lane centres: eastbound traffic (towards +X) on the near lane, westbound on the far one.
    public const float EastboundLaneZ = -28.6f;
    public const float WestboundLaneZ = -23.4f;

    public static readonly Vector3 PlotCenter = new(0f, 0f, 8f);
    /// Width along X, depth along Z.
    public static readonly Vector2 PlotSize = new(48f, 34f);

    /// The access road leaves the highway here and runs north to the plot's south edge.
    public const float AccessRoadX = -16f;
    public const float AccessRoadWidth = 7f;
    public static readonly Vector3 Gate = new(AccessRoadX, 0f, -12f);

    /// Metres outside the plot's edges that the fence's rails run, and outside the access road's
    /// edges that the gate's wings run.
    public const float FenceOutside = 0.6f, GateWingsOutside = 0.5f;
    /// Metres short of a rail's middle that count as reaching it: its posts' half width and a little.
    const float RailReach = 0.15f;

    /// Whether a point lies inside the plot's fence: on the plot, or on the access road past the
    /// gate's arm.
    public static bool WithinTheFence(Vector3 at) => Within(at, 0f, 0f);

    /// Whether a point lies short of the fence's rails, inside them.
    public static bool ShortOfTheRails(Vector3 at) => Within(at, FenceOutside - RailReach, GateWingsOutside - RailReach);

    /// On the plot or on the access road past the gate's arm, each widened by metres.
    static bool Within(Vector3 at, float plot, float road) =>
        MathF.Abs(at.X - PlotCenter.X) < PlotSize.X / 2f + plot && MathF.Abs(at.Z - PlotCenter.Z) < PlotSize.Y / 2f + plot
        || MathF.Abs(at.X - AccessRoadX) < AccessRoadWidth / 2f + road && at.Z > Gate.Z + 1f && at.Z < PlotCenter.Z;

    public static readonly Vector3 RestaurantCenter = new(5f, 0f, 12f);
    public static readonly Vector2 RestaurantSize = new(20f, 13f);
    public static readonly Vector3 AquariumCenter = new(-9f, 0f, 14f);
    /// The aquarium pool's rim: width along X, depth along Z. The pool lies in a pit of that opening
    /// beside the restaurant's west wall; the hole in the terrain goes this deep.
    public static readonly Vector2 AquariumSize = new(6f, 4f);
    public const float PitDepth = 4f;
    /// The restaurant's parking, on the plot beside the aquarium, so that deliveries reach it.
    public static readonly Vector3 RestaurantParking = new(-15.4f, 0f, 14f);
    public static readonly Vector3 Helipad = new(-34f, 0f, 22f);
    public static readonly Vector3 RoadsideTable = new(8f, 0f, -16f);
}
