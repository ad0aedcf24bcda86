namespace Roadside.Game;

public static partial class Prefabs
{
    /// The lift's frame works in its own units, in which the platform travels from 0.53 to 10.84:
    /// at this scale that is from the floor to 1.9 m up.
    const float LiftUnit = 0.175f;

    /// A two-post car lift: two yellow posts with their arms and the platform the car drives onto,
    /// its deck flush with the ground while it is down. The platform (a body moved by code, so that
    /// it carries the car) has a trigger over its deck that meets the car's front and back sensors,
    /// and the car lifter on it.
    public static SceneObject CarLift(SceneObject parent, Vector3 at, float yaw, Button liftUp, Button liftDown)
    {
        var lift = parent.Child("Car Lift").At(at).Turned(0, yaw, 0);
        foreach (float x in new[] { -1.9f, 1.9f })
        {
            lift.Block("Post", new Vector3(x, 1.5f, 0), new Vector3(0.3f, 3f, 0.4f), Palette.MachineYellow);
            lift.Block("Post Cap", new Vector3(x, 3.05f, 0), new Vector3(0.4f, 0.1f, 0.5f), Palette.ArmGrey);
            lift.Block("Post Foot", new Vector3(x, 0.08f, 0), new Vector3(0.6f, 0.16f, 0.7f), Palette.ArmGrey);
        }
        lift.Block("Top Beam", new Vector3(0, 3.15f, 0), new Vector3(4.1f, 0.2f, 0.3f), Palette.MachineYellow);
        lift.Block("Warning Stripe", new Vector3(0, 3.15f, 0.16f), new Vector3(3.6f, 0.08f, 0.02f), Palette.Tyre);

        var frame = lift.Child("Lift Frame").Sized(new Vector3(LiftUnit));
        // The deck's top lies this far below the platform's origin: flush with the ground when down.
        const float deckTop = -0.53f * LiftUnit;
        var platform = frame.Child("Platform").At(0, 0.53f, 0).Sized(new Vector3(1f / LiftUnit)).Kinematic()
            .Collides(new Vector3(3.2f, 0.12f, 5.8f), new Vector3(0, deckTop - 0.06f, 0))
            .Volume(new Vector3(2.6f, 0.9f, 5.2f), new Vector3(0, deckTop + 0.45f, 0));
        platform.Block("Deck", new Vector3(0, deckTop - 0.06f, 0), new Vector3(3.2f, 0.12f, 5.8f), Palette.DarkSteel);
        foreach (float x in new[] { -0.75f, 0.75f })
            platform.Block("Runway", new Vector3(x, deckTop + 0.005f, 0), new Vector3(0.6f, 0.01f, 5.6f), Palette.Steel);
        foreach (float z in new[] { -2.95f, 2.95f })
            platform.Block("Edge", new Vector3(0, deckTop + 0.005f, z), new Vector3(3.2f, 0.01f, 0.12f), Palette.MachineYellow);
        foreach (float x in new[] { -1.65f, 1.65f })
            platform.Block("Arm", new Vector3(x, deckTop + 0.05f, 0), new Vector3(0.3f, 0.2f, 0.6f), Palette.MachineYellow);
        platform.With<CarLifter>(l =>
        {
            l.btnLiftUP = liftUp;
            l.btnLiftDown = liftDown;
        });
        return lift;
    }
}
