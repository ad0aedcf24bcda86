namespace Roadside.Game;

public static partial class Prefabs
{
    /// What level 9 left: the customer at his table, the strawberry cake before him.
    static void ServedCustomer(SceneObject site)
    {
        var table = SeatTheCustomer(site);
        StrawberryCake(table, "Strawberry Cake", CustomersCake).Turned(0f, 20f, 0f);
    }
}
