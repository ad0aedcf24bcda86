/*
 * Builds a drivable car: PlayerVehicle makes the vehicle and its driving component, Car hangs the
 * visible sedan on it, and each wheel is then tied to that component.
 */
namespace Roadside.Game;

public static partial class Prefabs
{
    /// A saloon car the player drives, with the vehicle sensors of every player vehicle.
    public static SceneObject ServiceCar(SceneObject parent, Vector3 at, float yaw, Color paint)
    {
        var (car, driving) = PlayerVehicle(parent, "Service Car", at, yaw, new Vector3(1.8f, 1.4f, 4.6f), 0f, 1300f, d =>
        {
            d.TopSpeed = 6f;
            d.Gears = 3;
            d.EngineForce = 9000f;
            d.Wheelbase = 2.7f;
        });
        Car(car, "Bodywork", CarKind.Sedan, paint, Vector3.Zero, 0f);
        // Car must have run first; wheels are matched by name among Bodywork's direct children
        // only, so one nested deeper would not roll.
        foreach (var wheel in car.Transform.Find("Bodywork")!.Children.Where(c => c.Object.Name == "Wheel"))
            wheel.Object.With<RollingWheel>(w => { w.vehicle = driving; w.diameter = CarWheel; });
        return car;
    }
}
