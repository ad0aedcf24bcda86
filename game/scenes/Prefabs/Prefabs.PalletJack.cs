namespace Roadside.Game;

public static partial class Prefabs
{
    /// A powered pallet jack: a yellow motor housing on a drive wheel with the tiller and its
    /// grips, and the two long tines of the fork ahead of it, low enough to slide under a pallet.
    /// The fork lifts a load clear of the ground; above 5 cm the load rides on it.
    public static SceneObject PalletJack(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var (jack, driving) = PlayerVehicle(parent, name, at, yaw, new Vector3(0.8f, 1f, 0.7f), -0.25f, 350f, d =>
        {
            d.TopSpeed = 2.5f;
            d.ReverseSpeed = 1.6f;
            d.Gears = 1;
            d.EngineForce = 4200f;
            d.Wheelbase = 1.1f;
            d.MaxSteerAngle = 45f;
        });
        jack.Block("Housing", new Vector3(0, 0.5f, -0.3f), new Vector3(0.76f, 0.8f, 0.55f), Palette.MachineYellow);
        jack.Block("Housing Top", new Vector3(0, 0.93f, -0.3f), new Vector3(0.7f, 0.06f, 0.5f), Palette.ArmGrey);
        jack.Block("Step", new Vector3(0, 0.1f, -0.7f), new Vector3(0.6f, 0.08f, 0.35f), Palette.ArmGrey);
        DrivenWheel(jack, driving, "Drive Wheel", new Vector3(0, 0.12f, -0.35f), 0.24f, 0.1f, Palette.Tyre);
        var tiller = jack.Child("Tiller").At(0, 0.95f, -0.45f).Turned(-25, 0, 0);
        tiller.Block("Shaft", new Vector3(0, 0.35f, 0), new Vector3(0.07f, 0.7f, 0.07f), Palette.ArmGrey);
        tiller.Block("Grip", new Vector3(0, 0.72f, 0), new Vector3(0.45f, 0.08f, 0.12f), Palette.Tyre);
        tiller.Child("Lamp").At(0, 0.72f, 0.07f).Sized(new Vector3(0.08f)).Shape(Mesh.Sphere, Palette.Success).Glowing(0.8f);

        var fork = jack.Child("Fork");
        fork.Block("Back Plate", new Vector3(0, 0.12f, 0.02f), new Vector3(0.7f, 0.2f, 0.06f), Palette.ArmGrey);
        foreach (float x in new[] { -0.27f, 0.27f })
        {
            fork.Block("Tine", new Vector3(x, 0.06f, 0.65f), new Vector3(0.17f, 0.06f, 1.2f), Palette.DarkSteel);
            fork.Child("Roller").At(x, 0.035f, 1.15f).Turned(0, 0, 90).Sized(0.07f, 0.1f, 0.07f).Shape(Mesh.Cylinder, Palette.Tyre);
        }
        jack.With<PalletJack>(j =>
        {
            j.lifter = fork;
            j.moveSpeed = 0.2f;
            j.lifterHeightMin = 0f;
            j.lifterHeightMax = 0.18f;
            j.heighForRigid = 0.05f;
        });
        return jack;
    }
}
