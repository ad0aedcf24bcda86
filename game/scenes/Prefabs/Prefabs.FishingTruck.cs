namespace Roadside.Game;

/// The fishing truck as a level wires it: the truck (the player's vehicle) and the water jet that
/// pours through its tank's open door.
public sealed record FishingTruckRig(SceneObject Root, ParticleSystem Jet);

public static partial class Prefabs
{
    /// Where the tank door rests on the truck's right side, in the truck's frame; it slides up in
    /// its rails to open.
    const float TankDoorRest = 2.35f;
    static readonly Color TruckBlue = Color.FromHex("#2F6FD1");
    static readonly Color TankWhite = Color.FromHex("#E4EEF3");

    /// A fish transport truck: a blue cab, a long chassis carrying a white water tank with a
    /// sliding door on its right side (named as the delivery looks it up), two live fish in the tank
    /// behind the door, a fish painted on the tank, six wheels and the water jet at the door.
    public static FishingTruckRig FishingTruck(SceneObject parent, Vector3 at, float yaw, string doorName, string fish1Name, string fish2Name)
    {
        var (truck, driving) = PlayerVehicle(parent, "Fishing Truck", at, yaw, new Vector3(2.5f, 3.4f, 8.2f), 0f, 6000f, d =>
        {
            d.TopSpeed = 10f;
            d.Gears = 4;
            d.EngineForce = 42000f;
            d.Wheelbase = 4.6f;
            // It keeps enough lock at its speed to take the turn off the highway into the site
            // gate after a brake.
            d.LockAtTopSpeed = 0.65f;
        });

        truck.Child("Chassis").At(0, 0.75f, -0.3f).Sized(1.3f, 0.35f, 7.6f).Shape(Mesh.Box, Palette.ArmGrey);
        truck.Child("Bumper").At(0, 0.6f, 4.05f).Sized(2.4f, 0.3f, 0.15f).Shape(Mesh.Box, Palette.DarkSteel);
        var cab = truck.Child("Cab").At(0, 0, 2.9f);
        cab.Child("Shell").At(0, 1.85f, 0).Sized(2.4f, 1.9f, 2f).Shape(Mesh.Box, TruckBlue);
        cab.Child("Stripe").At(0, 1.45f, 0).Sized(2.42f, 0.2f, 2.02f).Shape(Mesh.Box, Palette.OffWhite);
        cab.Child("Windscreen").At(0, 2.25f, 1.01f).Sized(2.1f, 0.85f, 0.04f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Side Window").At(-1.21f, 2.25f, 0.3f).Sized(0.04f, 0.75f, 1f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Side Window").At(1.21f, 2.25f, 0.3f).Sized(0.04f, 0.75f, 1f).Shape(Mesh.Box, Palette.Glass);
        cab.Child("Grille").At(0, 1.25f, 1.01f).Sized(1.6f, 0.5f, 0.04f).Shape(Mesh.Box, Palette.ArmGrey);
        foreach (float x in new[] { -0.9f, 0.9f })
            cab.Child("Lamp").At(x, 1.1f, 1.02f).Sized(new Vector3(0.35f, 0.2f, 0.04f)).Shape(Mesh.Box, Palette.OffWhite).Glowing(0.8f);
        cab.Child("Roof").At(0, 2.85f, -0.1f).Sized(2.3f, 0.1f, 1.8f).Shape(Mesh.Box, TruckBlue);
        Operator(cab, new Vector3(-0.5f, 1.35f, 0.1f));
        foreach (float x in new[] { -1.35f, 1.35f })
            cab.Child("Mirror").At(x, 2.2f, 0.8f).Sized(0.08f, 0.4f, 0.2f).Shape(Mesh.Box, Palette.ArmGrey);

        // The tank lies along the bed: a rounded white drum with a blue band and end caps.
        var tank = truck.Child("Tank").At(0, TankDoorRest, -1.4f);
        tank.Child("Drum").Turned(90, 0, 0).Sized(2.3f, 5.2f, 2.1f).Shape(Mesh.Cylinder, TankWhite);
        tank.Child("Band").At(0, -0.55f, 0).Sized(2.36f, 0.25f, 5.22f).Shape(Mesh.Box, TruckBlue);
        tank.Child("Saddle").At(0, -1.1f, 0).Sized(1.8f, 0.3f, 4.6f).Shape(Mesh.Box, Palette.ArmGrey);
        tank.Child("Hatch").At(0, 1.1f, 1.2f).Sized(0.7f, 0.12f, 0.7f).Shape(Mesh.Cylinder, Palette.Steel);
        Fish(tank, "Emblem", new Vector3(-1.16f, 0.1f, 0.4f), 0f, Color.FromHex("#F08A24")).Transform.LocalScale = new Vector3(0.4f, 1.6f, 2.4f);
        foreach (float z in new[] { -0.7f, 0.7f })
            tank.Child("Door Rail").At(1.18f, 0.8f, z).Sized(0.08f, 2.4f, 0.08f).Shape(Mesh.Box, Palette.Steel);
        tank.Child("Doorway").At(1.16f, 0f, 0f).Sized(0.04f, 1.05f, 1.25f).Shape(Mesh.Box, Color.FromHex("#1F4E79"));

        var door = truck.Child(doorName).At(1.22f, TankDoorRest, -1.4f);
        door.Child("Panel").Sized(0.06f, 1.15f, 1.35f).Shape(Mesh.Box, TruckBlue);
        door.Child("Handle").At(0.05f, -0.4f, 0).Sized(0.05f, 0.08f, 0.5f).Shape(Mesh.Box, Palette.Steel);

        // The fish wait just inside the door, out of sight until the door opens.
        Fish(truck, fish1Name, new Vector3(0.6f, TankDoorRest + 0.15f, -1.7f), 90f, Color.FromHex("#F08A24"));
        Fish(truck, fish2Name, new Vector3(0.55f, TankDoorRest - 0.2f, -1.05f), 90f, Palette.MachineYellow);

        var jet = truck.Child("Water Jet").At(1.3f, TankDoorRest - 0.2f, -1.4f).Turned(-22f, 90f, 0f).With<ParticleSystem>(p =>
        {
            p.StartColor = Color.FromHex("#6FB8EA").WithAlpha(0.8f);
            p.StartSize = 0.26f;
            p.EndSizeFactor = 1.6f;
            p.StartSpeed = 6.5f;
            p.StartLifetime = 1.3f;
            p.ConeAngle = 6f;
            p.ShapeRadius = 0.3f;
            p.GravityModifier = 1f;
            p.Emission.RateOverTime = 90f;
        }).Get<ParticleSystem>();

        const float wheel = 1.05f;
        foreach (float z in new[] { 2.8f, -2.4f, -3.55f })
            foreach (float x in new[] { -1.05f, 1.05f })
                DrivenWheel(truck, driving, "Wheel", new Vector3(x, wheel / 2f, z), wheel, 0.4f, Palette.Tyre);
        return new FishingTruckRig(truck, jet);
    }
}
