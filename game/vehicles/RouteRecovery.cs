namespace Roadside.Game;

/// Puts the player's vehicle back on the road, as driving games do: to the nearest spot of the
/// level's route where the vehicle stands clear of everything, at rest and facing along the route.
/// The HUD's button (key R) calls <see cref="btnBackOnRoad"/>; the button shows only in levels
/// that give a route, and says what it does there: BACK ON ROAD where the route keeps to the roads
/// outside the site's fence, UNSTICK where it lies all on the plot. A level states its route with
/// <see cref="LevelGuidance.Route"/>.
public sealed class RouteRecovery : Component
{
    /// Metres between the spots tried along the route, outwards from the nearest one.
    const float SpotSpacing = 1f;

    public VehicleController vehicle = null!;
    /// The route on the ground, from the start of the level's drive towards its goal.
    public List<Vector3> route = [];
    /// The HUD's button; shown while this level runs.
    public SceneObject? button;
    /// Which side of the site's fence a point lies on (true: within it), where the route crosses
    /// one: the vehicle is put back on its own side while the route has a clear spot there, so that
    /// it never skips the gate.
    public Func<Vector3, bool>? withinFence;

    public const string RoadCaption = "BACK ON ROAD";
    public const string PlotCaption = "UNSTICK";

    /// What the button says for this route.
    public string Caption => withinFence != null && route.All(withinFence) ? PlotCaption : RoadCaption;

    protected override void onBegin()
    {
        if (button == null) return;
        button.SetActive(true);
        button.Transform.Find("Caption")!.Object.Get<Text>().Value = Caption;
    }

    /// Puts the vehicle back at the nearest clear spot of the route. A vehicle the game holds (at a
    /// gate, parked) stays where it is; so does one with no clear spot anywhere on the route.
    public void btnBackOnRoad()
    {
        if (vehicle == null || route.Count == 0 || !vehicle.PlayerControl || vehicle.IsDestroyed) return;
        var side = withinFence;
        bool within = side != null && side(vehicle.Transform.Position);
        if (side != null && TryNearest(point => side(point) == within)) return;
        if (TryNearest(_ => true)) return;
        Log.Info("No clear spot on the route for " + vehicle.Object.Name);
    }

    /// Puts the vehicle at the clear spot nearest to it, of those the filter lets through.
    bool TryNearest(Func<Vector3, bool> allowed)
    {
        float length = Length();
        float nearest = NearestAlong(vehicle.Transform.Position);
        for (float offset = 0f; offset <= length; offset += SpotSpacing)
        {
            if (TryPlace(nearest + offset, allowed)) return true;
            if (offset > 0f && TryPlace(nearest - offset, allowed)) return true;
        }
        return false;
    }

    bool TryPlace(float along, Func<Vector3, bool> allowed)
    {
        if (along < 0f || along > Length()) return false;
        var (point, heading) = At(along);
        if (!allowed(point) || !vehicle.FitsAt(point, heading)) return false;
        vehicle.PlaceAt(point, heading);
        Log.Info("Back on the road: " + vehicle.Object.Name);
        return true;
    }

    float Length()
    {
        float total = 0f;
        for (int i = 1; i < route.Count; i++) total += Flat(route[i] - route[i - 1]).Length();
        return total;
    }

    /// The distance along the route of its point nearest to a position (measured on the ground).
    float NearestAlong(Vector3 position)
    {
        if (route.Count == 1) return 0f;
        float best = float.MaxValue, bestAlong = 0f, start = 0f;
        for (int i = 1; i < route.Count; i++)
        {
            var a = route[i - 1];
            var segment = Flat(route[i] - a);
            float length = segment.Length();
            float share = length > 0f ? Math.Clamp(Vector3.Dot(Flat(position - a), segment) / (length * length), 0f, 1f) : 0f;
            float distance = Flat(position - (a + segment * share)).LengthSquared();
            if (distance < best)
            {
                best = distance;
                bestAlong = start + share * length;
            }
            start += length;
        }
        return bestAlong;
    }

    /// The point at a distance along the route and the route's heading there (degrees about y).
    (Vector3 Point, float Heading) At(float along)
    {
        if (route.Count == 1) return (route[0], vehicle.Transform.EulerAngles.Y);
        for (int i = 1; i < route.Count; i++)
        {
            var a = route[i - 1];
            var segment = route[i] - a;
            float length = Flat(segment).Length();
            if (length <= 0f) continue;
            // At a corner the vehicle faces the leg ahead: the leg it came by may run on into a fence.
            if (along < length || i == route.Count - 1)
                return (a + segment * Math.Clamp(along / length, 0f, 1f), MathF.Atan2(segment.X, segment.Z) * Angles.Rad2Deg);
            along -= length;
        }
        return (route[^1], vehicle.Transform.EulerAngles.Y);
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
