namespace Roadside.Game;

/// The gear button of machines without a reverse pedal: it switches the gas pedal between driving
/// forward (D) and backing up (R).
public sealed class GearShift : Component
{
    public HoldButton gas = null!;
    public Text label = null!;

    bool reverse;

    public bool InReverse => reverse;

    public void btnGear()
    {
        reverse = !reverse;
        gas.AxisValue = reverse ? -1f : 1f;
        label.Value = reverse ? "R" : "D";
    }
}
