namespace Roadside.Game;

public static partial class Prefabs
{
    /// The kinds of highway traffic.
    public enum CarKind { Hatchback, Sedan, Van, Lorry }

    /// A highway car that drives its path and switches itself off at the end of it, its wheels
    /// turning. It starts switched off: the traffic generator releases it.
    public static SceneObject TrafficCar(SceneObject parent, string name, CarKind kind, Color paint, IReadOnlyList<Vector3> path, float speed)
    {
        var car = Car(parent, name, kind, paint, path[0], 0f).Hidden();
        car.With<PathMover>(m => { m.path = [.. path]; m.speed = speed; m.switchOffAtEnd = true; });
        foreach (var wheel in car.Transform.Children.Where(c => c.Object.Name == "Wheel"))
            // The turn per frame that matches the road speed at 60 frames a second.
            wheel.Object.With<WheelMover>(m => { m.X = true; m.turnSpeed = speed / (MathF.PI * CarWheel) * 360f / 60f; });
        return car;
    }

    const float CarWheel = 0.7f;

    /// A car, a van or a lorry standing on the ground: body, cabin or cab, lamps and four wheels.
    public static SceneObject Car(SceneObject parent, string name, CarKind kind, Color paint, Vector3 at, float yaw)
    {
        var car = parent.Child(name).At(at).Turned(0, yaw, 0);
        var (length, height, cabinLength, cabinHeight) = kind switch
        {
            CarKind.Hatchback => (3.8f, 0.7f, 2.0f, 0.65f),
            CarKind.Sedan => (4.6f, 0.7f, 2.4f, 0.62f),
            CarKind.Van => (5.0f, 1.5f, 1.2f, 0.8f),
            _ => (8.5f, 0.9f, 1.9f, 1.3f),
        };
        float width = kind == CarKind.Lorry ? 2.4f : 1.8f;
        const float clearance = 0.3f;
        car.Child("Body").At(0, clearance + height / 2f, 0).Sized(width, height, length).Shape(Mesh.Box, paint);
        if (kind == CarKind.Lorry)
        {
            // A box body behind the cab.
            car.Child("Cab").At(0, clearance + height + cabinHeight / 2f, length / 2f - cabinLength / 2f - 0.1f)
                .Sized(width, cabinHeight, cabinLength).Shape(Mesh.Box, paint);
            car.Child("Windscreen").At(0, clearance + height + cabinHeight * 0.6f, length / 2f - 0.08f)
                .Sized(width - 0.2f, cabinHeight * 0.5f, 0.05f).Shape(Mesh.Box, Palette.Glass);
            car.Child("Box").At(0, clearance + height + 1.4f, -cabinLength / 2f - 0.3f)
                .Sized(width + 0.05f, 2.8f, length - cabinLength - 0.4f).Shape(Mesh.Box, Palette.OffWhite);
            car.Child("Stripe").At(0, clearance + height + 1.8f, -cabinLength / 2f - 0.3f)
                .Sized(width + 0.08f, 0.35f, length - cabinLength - 0.6f).Shape(Mesh.Box, paint);
        }
        else
        {
            float cabinZ = kind == CarKind.Van ? length / 2f - 0.9f : -0.2f;
            car.Child("Cabin").At(0, clearance + height + cabinHeight / 2f, cabinZ)
                .Sized(width - 0.15f, cabinHeight, cabinLength).Shape(Mesh.Box, Palette.Glass);
            car.Child("Roof").At(0, clearance + height + cabinHeight + 0.03f, cabinZ)
                .Sized(width - 0.1f, 0.06f, cabinLength + 0.05f).Shape(Mesh.Box, paint);
        }
        foreach (float x in new[] { -width / 2f + 0.25f, width / 2f - 0.25f })
        {
            car.Child("Lamp").At(x, clearance + height * 0.6f, length / 2f + 0.01f).Sized(0.35f, 0.15f, 0.04f).Shape(Mesh.Box, Palette.OffWhite).Glowing(0.8f);
            car.Child("Tail Lamp").At(x, clearance + height * 0.6f, -length / 2f - 0.01f).Sized(0.3f, 0.15f, 0.04f).Shape(Mesh.Box, Palette.Danger).Glowing(0.6f);
        }
        float axle = length / 2f - 0.85f;
        foreach (float z in new[] { axle, -axle })
            foreach (float x in new[] { -width / 2f + 0.1f, width / 2f - 0.1f })
                Wheel(car, "Wheel", new Vector3(x, CarWheel / 2f, z), CarWheel, 0.25f, Palette.Tyre);
        return car;
    }

    /// The highway's traffic: a generator that releases the cars one by one, each driving the
    /// length of its lane and switching itself off at the end.
    public static SceneObject HighwayTraffic(SceneObject parent)
    {
        var traffic = parent.Child("Highway Traffic");
        float end = SitePlan.HighwayLength / 2f - 10f;
        var east = new[] { new Vector3(-end, 0.02f, SitePlan.EastboundLaneZ), new Vector3(end, 0.02f, SitePlan.EastboundLaneZ) };
        var west = new[] { new Vector3(end, 0.02f, SitePlan.WestboundLaneZ), new Vector3(-end, 0.02f, SitePlan.WestboundLaneZ) };
        var cars = new List<SceneObject>
        {
            TrafficCar(traffic, "Red Hatchback", CarKind.Hatchback, Color.FromHex("#D8443A"), east, 19f),
            TrafficCar(traffic, "Blue Sedan", CarKind.Sedan, Color.FromHex("#3A6FD8"), west, 22f),
            TrafficCar(traffic, "White Van", CarKind.Van, Palette.OffWhite, east, 17f),
            TrafficCar(traffic, "Green Lorry", CarKind.Lorry, Color.FromHex("#3E8E5A"), west, 15f),
            TrafficCar(traffic, "Silver Sedan", CarKind.Sedan, Palette.Steel, west, 20f),
            TrafficCar(traffic, "Orange Lorry", CarKind.Lorry, Palette.SafetyOrange, east, 14f),
        };
        traffic.With<TrafficGenerator>(g => g.cars = cars);
        return traffic;
    }
}
