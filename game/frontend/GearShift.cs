namespace Roadside.Game;

/// The gear button of machines without a reverse pedal: it puts the player's machine in forward
/// (D) or in reverse (R). In reverse the gas pedal backs it up, on the screen and on the keyboard
/// alike.
public sealed class GearShift : Component
{
    public Text label = null!;

    bool reverse;

    public bool InReverse => reverse;

    public void btnGear()
    {
        reverse = !reverse;
        if (SceneObject.FindWithTag("Player")?.GetComponent<VehicleController>() is { } machine) machine.ReverseGear = reverse;
        label.Value = reverse ? "R" : "D";
    }
}
