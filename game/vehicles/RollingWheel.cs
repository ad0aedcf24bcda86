namespace Roadside.Game;

/// Turns a wheel or a drum of a driven vehicle about its own x axis as fast as the vehicle rolls.
public sealed class RollingWheel : Component
{
    public VehicleController vehicle = null!;
    /// Metres across the tyre.
    public float diameter = 1f;

    protected override void onFrame()
    {
        float degrees = vehicle.Speed * Time.DeltaTime / (MathF.PI * diameter) * 360f;
        Transform.Rotate(new Vector3(degrees, 0f, 0f));
    }
}
