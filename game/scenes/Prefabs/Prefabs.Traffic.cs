namespace Roadside.Game;

public static partial class Prefabs
{
    /// The kinds of highway traffic.
    public enum CarKind { Hatchback, Sedan, Van, Lorry }

    /// A highway car that drives its path and switches itself off at the end of it. It starts
    /// switched off: the traffic generator releases it.
    public static SceneObject TrafficCar(SceneObject parent, string name, CarKind kind, Color paint, IReadOnlyList<Vector3> path, float speed)
    {
        var car = parent.Child(name).Hidden();
        car.With<PathMover>(m => { m.path = [.. path]; m.speed = speed; m.switchOffAtEnd = true; });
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
        car.Child("Lamp").At(-width / 2f + 0.25f, clearance + height * 0.6f, length / 2f + 0.01f).Sized(new Vector3(0.35f, 0.15f, 0.04f)).Shape(Mesh.Box, Palette.OffWhite).Glowing(0.8f);
        car.Child("Lamp").At(width / 2f - 0.25f, clearance + height * 0.6f, length / 2f + 0.01f).Sized(new Vector3(0.35f, 0.15f, 0.04f)).Shape(Mesh.Box, Palette.OffWhite).Glowing(0.8f);
        car.Child("Tail Lamp").At(-width / 2f + 0.2f, clearance + height * 0.6f, -length / 2f - 0.01f).Sized(new Vector3(0.3f, 0.15f, 0.04f)).Shape(Mesh.Box, Palette.Danger).Glowing(0.6f);
        car.Child("Tail Lamp").At(width / 2f - 0.2f, clearance + height * 0.6f, -length / 2f - 0.01f).Sized(new Vector3(0.3f, 0.15f, 0.04f)).Shape(Mesh.Box, Palette.Danger).Glowing(0.6f);

        const float wheel = 0.7f;
        float axle = length / 2f - 0.85f;
        foreach (float z in new[] { axle, -axle })
            foreach (float x in new[] { -width / 2f + 0.1f, width / 2f - 0.1f })
            {
                var w = Wheel(car, "Wheel", new Vector3(x, wheel / 2f, z), wheel, 0.25f, Palette.Tyre);
                // The turn per frame that matches the road speed at 60 frames a second.
                w.With<WheelMover>(m => { m.X = true; m.turnSpeed = speed / (MathF.PI * wheel) * 360f / 60f; });
            }
        return car;
    }
}
