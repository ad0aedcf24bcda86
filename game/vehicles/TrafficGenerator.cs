namespace Roadside.Game;

/// Releases the highway's traffic: every ten seconds it switches on one of its cars, picked at
/// random, until it has made as many releases as it has cars. A car that is still on the road
/// when picked is tried again a second later.
public sealed class TrafficGenerator : Component
{
    public List<SceneObject> cars = [];

    int last;
    int current;
    int count;
    int total;

    protected override void onBegin()
    {
        last = cars.Count - 1;
        count = 0;
        total = cars.Count;
        invokeLater(nameof(ActiveCar), 5f);
    }

    /// One release attempt. Releases are counted, not cars: a car that has finished its drive can
    /// be released again, and that counts too.
    public void ActiveCar()
    {
        if (count == total) return;
        current = Random.Shared.Next(0, last + 1);
        if (cars[current].ActiveInHierarchy)
        {
            invokeLater(nameof(ActiveCar), 1f);
            return;
        }
        cars[current].SetActive(true);
        invokeLater(nameof(ActiveCar), 10f);
        count++;
    }
}
