namespace Roadside.Game;

/// Plays level 4: drives the fishing truck along the highway past the service bay, up the access
/// road through the open gate and into the parking bay beside the aquarium, where the delivery
/// takes over the truck.
public sealed class Level4Autopilot : Autopilot
{
    /// Along the highway, round a wide bend into the access road, through the gate and up beside
    /// the aquarium to the bay.
    static readonly Vector3[] Route =
    [
        new(-33f, 0f, -28.6f), new(-26f, 0f, -28.4f), new(-21.5f, 0f, -26.6f), new(-18.3f, 0f, -23.4f), new(-16.4f, 0f, -19.5f),
        new(-16f, 0f, -12f), new(-15.6f, 0f, -4f), SitePlan.RestaurantParking with { Z = 2f }, Level4Scene.TruckParked,
    ];

    int waypoint;

    protected override void Think()
    {
        var truck = SceneObject.FindWithTag("Player")?.GetComponent<VehicleController>();
        if (truck == null || GameManager.instance is not { IsCompleted: false } || !truck.PlayerControl || waypoint >= Route.Length)
        {
            Drive.Release(Player);
            return;
        }
        bool last = waypoint == Route.Length - 1;
        float cruise = waypoint < 1 ? 0.9f : last ? 0.35f : 0.45f;
        if (Drive.Toward(Player, truck, Route[waypoint], radius: last ? 0.5f : 3f, cruise))
        {
            waypoint++;
            Drive.Go(Player);
        }
    }
}
