namespace Roadside.Game;

/// Spins a rotor about one of its own axes at the speed the flight model sets from the engine.
public sealed class HeliRotorController : Component
{
    public enum Axis { X = 0, Y = 1, Z = 2 }

    const float TopSpeed = 3000f;

    public Axis RotateAxis;
    float _rotarSpeed;
    /// The rotor's angle about its axis now, degrees.
    public float rotateDegree;
    /// The rotor's local Euler angles at the start; the spin replaces one of them.
    public Vector3 OriginalRotate;

    /// Degrees per second, 0 to 3000.
    public float RotarSpeed
    {
        get => _rotarSpeed;
        set => _rotarSpeed = Math.Clamp(value, 0f, TopSpeed);
    }

    protected override void onBegin() => OriginalRotate = Transform.LocalEulerAngles;

    protected override void onFrame()
    {
        rotateDegree = (rotateDegree + RotarSpeed * Time.DeltaTime) % 360f;
        var angles = OriginalRotate;
        switch (RotateAxis)
        {
            case Axis.X: angles.X = rotateDegree; break;
            case Axis.Y: angles.Y = rotateDegree; break;
            default: angles.Z = rotateDegree; break;
        }
        Transform.LocalEulerAngles = angles;
    }
}
